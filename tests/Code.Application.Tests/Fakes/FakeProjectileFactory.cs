/*
 * Logs a projectile's damage and lifetime and creates nothing.
 */
using Code.Application.PlayerPresenters.WeaponPresenters;
using WorldPositionDomain;

namespace Code.Application.Tests.Fakes;

public sealed class FakeProjectileFactory : IProjectileFactory
{
    private readonly CallLog log;

    public FakeProjectileFactory(CallLog log)
    {
        this.log = log;
    }

    /// <summary>
    /// The direction is left out of the log entry, so a test that cares about it must read it here;
    /// null until Create runs.
    /// </summary>
    public WorldPosition? LastDirection { get; private set; }

    public void Create(WorldPosition projectileDirection, int projectileDamage, float projectileLifetime)
    {
        LastDirection = projectileDirection;
        log.Add($"Create({projectileDamage}, {CallLog.Of(projectileLifetime)})");
    }
}
