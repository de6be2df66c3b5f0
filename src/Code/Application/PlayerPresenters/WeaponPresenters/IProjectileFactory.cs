using WorldPositionDomain;

namespace Code.Application.PlayerPresenters.WeaponPresenters;

/// <summary>Spawns the flying projectiles of one weapon model.</summary>
public interface IProjectileFactory
{
    /// <summary>
    /// Fires along <paramref name="projectileDirection"/>, each projectile dealing
    /// <paramref name="projectileDamage"/>. <paramref name="projectileLifetime"/> is always 0 and ignored:
    /// the flying projectiles keep their own timer.
    /// </summary>
    void Create(WorldPosition projectileDirection, int projectileDamage, float projectileLifetime);
}
