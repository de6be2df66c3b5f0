using Code.Domain.LicheUpgrades;
using Code.Infrastructure.Installers;
using Engine.Core;

namespace Game.Reporting;

/// <summary>
/// Beside the shrine's reel: counts in <see cref="RunTally"/> every upgrade the player model takes into its
/// slot, whichever way it came, by watching the slot change.
/// </summary>
public sealed class UpgradeTally : Behaviour
{
    private PlayerInstaller? installer;
    private LicheUpgrade? seen;

    protected override void Start()
    {
        installer = FindObjectOfType<PlayerInstaller>(true);
        seen = installer?.PlayerDomainInstance?.CurrentUpgrade;
    }

    protected override void LateUpdate()
    {
        var now = installer?.PlayerDomainInstance?.CurrentUpgrade;
        if (now is null || ReferenceEquals(now, seen)) return;
        seen = now;
        if (now is not LicheEmptyUpgrade) RunTally.CountUpgrade();
    }
}
