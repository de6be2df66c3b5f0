/*
 * Lets ResourcesDeposit run a wood silo, with DepositWood doing the per-frame deposit and the base
 * handling counter and flights.
 */
using Code.Application.ResourcesSiloPresenters;
using Code.Domain.Resources;
using Engine.UI;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>A door's wood silo; its counter is the bones counter.</summary>
public class WoodDeposit : ResourcesDeposit
{
    /// <summary>The door's counter (scene value).</summary>
    public Text? bonesCounter;

    public DepositWood? presenter;

    protected override Text? Counter => bonesCounter;

    protected override int EffectIndex => 0;

    protected override bool CountsInThousands => true;

    /// <summary>
    /// Until this runs, presenter and model are null, so Deposit does nothing and the base's
    /// OnEnable skips its display update.
    /// </summary>
    public void Configure(DepositWood presenter, ZoneDoorEffects effects, ResourcesSilo model)
    {
        this.presenter = presenter;
        this.effects = effects;
        this.model = model;
    }

    protected override void Deposit(float timeInSeconds) => presenter?.Execute(timeInSeconds);
}
