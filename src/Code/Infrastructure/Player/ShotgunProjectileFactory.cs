using System.Numerics;
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.Weapons;
using Engine.Core;
using WorldPositionDomain;

namespace Code.Infrastructure.Player;

/// <summary>
/// Fires a level fan of pellets per shot: <see cref="numberOfProjectiles"/> spread evenly over
/// <see cref="spreadAngle"/> degrees centred on the aim, each carrying the shot's full damage.
/// </summary>
public class ShotgunProjectileFactory : Behaviour, IProjectileFactory
{
    /// <summary>The pellet; its root carries a <see cref="Projectile"/> (scene value).</summary>
    public Template projectileTemplate = null!;

    /// <summary>The muzzle (scene value).</summary>
    public Transform weaponFirePoint = null!;

    /// <summary>Pellets per shot.</summary>
    public int numberOfProjectiles = 5;

    /// <summary>Total width of the fan in degrees.</summary>
    public float spreadAngle = 10f;

    /// <summary>
    /// Flattens <paramref name="projectileDirection"/> in place (its Y becomes 0: the caller's instance
    /// changes) and fires the fan around it. <paramref name="projectileLifetime"/> is ignored.
    /// </summary>
    public void Create(WorldPosition projectileDirection, int projectileDamage, float projectileLifetime)
    {
        projectileDirection.Y = 0f;
        if (numberOfProjectiles <= 0)
        {
            return;
        }

        var aim = projectileDirection.ToVector3();

        // A single pellet flies along the aim; spreading one over no gaps would divide by zero.
        var step = numberOfProjectiles > 1 ? spreadAngle / (numberOfProjectiles - 1) : 0f;
        var firstYaw = numberOfProjectiles > 1 ? -spreadAngle * 0.5f : 0f;
        for (var i = 0; i < numberOfProjectiles; i++)
        {
            var pelletDirection = GetProjectileDirection(aim, i * step + firstYaw);
            ProjectilePool.Fire(
                projectileTemplate, weaponFirePoint.position, Rotations.LookRotation(pelletDirection, Vector3.UnitY),
                pelletDirection.UnitOrZero(), projectileDamage, projectileLifetime);
        }
    }

    /// <summary><paramref name="aim"/> turned by <paramref name="yawDegrees"/> about the world's up axis.</summary>
    private static Vector3 GetProjectileDirection(Vector3 aim, float yawDegrees) =>
        Vector3.Transform(aim, Rotations.Euler(0f, yawDegrees, 0f));
}
