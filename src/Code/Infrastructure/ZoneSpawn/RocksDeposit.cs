/*
 * Supplies the rocks counter, effect index and deposit action to ResourcesDeposit, whose Update
 * drives the presenter once a frame after Configure has stored it.
 */
using Code.Application.ResourcesSiloPresenters;
using Code.Domain.Resources;
using Engine.UI;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>A door's rocks silo; its counter is the rotten-meat counter.</summary>
public class RocksDeposit : ResourcesDeposit
{
    /// <summary>The door's counter (scene value).</summary>
    public Text? rottenMeatCounter;

    public DepositRocks? presenter;

    protected override Text? Counter => rottenMeatCounter;

    /// <summary>
    /// MetalDeposit returns 1 as well, so under one ZoneDoorEffects both kinds count against the
    /// same maxEffectResources limit.
    /// </summary>
    protected override int EffectIndex => 1;

    protected override bool CountsInThousands => true;

    public void Configure(DepositRocks presenter, ZoneDoorEffects effects, ResourcesSilo model)
    {
        this.presenter = presenter;
        this.effects = effects;
        this.model = model;
    }

    protected override void Deposit(float timeInSeconds) => presenter?.Execute(timeInSeconds);
}
