using Code.Application.LicheUpgradesPresenters;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.LicheUpgrades;
using Engine.Core;

namespace Code.Infrastructure.Installers;

/// <summary>
/// Wires the liche upgrades of a stage: the character's upgrade clock, and, where the stage has a shrine,
/// the reel's confirm button with the action that grants an upgrade, and every shrine with the one reel.
/// Stands after the <see cref="PlayerInstaller"/>, whose player model it reads.
/// </summary>
public class LicheUpgradesInstaller : Installer
{
    public override void Install(ServiceLocator serviceLocator)
    {
        var player = Require<PlayerInstaller>().PlayerDomainInstance;
        Require<PlayerUpgradesUpdater>().Configure(new UpdateLicheUpgrade(player));
        var entrances = EngineObject.FindObjectsOfType<LicheUpgradesEntrance>(true);
        if (entrances.Length == 0)
        {
            return;
        }

        var reel = Require<LicheUpgradesReel>();
        Require<ApplyUpgradeButton>().Configure(reel, new ApplyLicheUpgrade(player));
        for (var i = 0; i < entrances.Length; i++)
        {
            entrances[i].Configure(reel);
        }
    }
}
