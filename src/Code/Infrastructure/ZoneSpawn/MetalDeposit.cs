using Code.Application.ResourcesSiloPresenters;
using Code.Domain.Resources;
using Engine.UI;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>A door's metal silo; it flies the same resource as rocks.</summary>
public class MetalDeposit : ResourcesDeposit
{
    /// <summary>The door's counter (scene value).</summary>
    public Text? metalCounter;

    public DepositMetal? presenter;

    protected override Text? Counter => metalCounter;

    protected override int EffectIndex => 1;

    protected override bool CountsInThousands => true;

    public void Configure(DepositMetal presenter, ZoneDoorEffects effects, ResourcesSilo model)
    {
        this.presenter = presenter;
        this.effects = effects;
        this.model = model;
    }

    protected override void Deposit(float timeInSeconds) => presenter?.Execute(timeInSeconds);
}
