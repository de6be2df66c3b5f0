using Code.Application.LicheUpgradesPresenters;
using Engine.Core;

namespace Code.Infrastructure.LicheUpgrades;

/// <summary>On the character: ticks the running liche upgrade every frame.</summary>
public class PlayerUpgradesUpdater : Behaviour
{
    public UpdateLicheUpgrade? presenter;

    public void Configure(UpdateLicheUpgrade presenter) => this.presenter = presenter;

    protected override void Update() => presenter?.Execute(Time.deltaTime);
}
