using System.Numerics;
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.Weapons;
using Engine.Core;
using WorldPositionDomain;

namespace Code.Infrastructure.Player;

/// <summary>Fires one bullet per shot from the weapon's muzzle, level, along the aim.</summary>
public class ProjectileFactory : Behaviour, IProjectileFactory
{
    /// <summary>The bullet; its root carries a <see cref="Projectile"/> (scene value).</summary>
    public Template projectileTemplate = null!;

    /// <summary>The muzzle (scene value).</summary>
    public Transform weaponFirePoint = null!;

    /// <summary>
    /// Flattens <paramref name="projectileDirection"/> in place (its Y becomes 0: the caller's instance
    /// changes) and fires along it. <paramref name="projectileLifetime"/> is ignored.
    /// </summary>
    public void Create(WorldPosition projectileDirection, int projectileDamage, float projectileLifetime)
    {
        projectileDirection.Y = 0f;
        var flat = projectileDirection.ToVector3();
        ProjectilePool.Fire(
            projectileTemplate, weaponFirePoint.position, Rotations.LookRotation(flat, Vector3.UnitY),
            projectileDirection.Normalized().ToVector3(), projectileDamage, projectileLifetime);
    }
}
