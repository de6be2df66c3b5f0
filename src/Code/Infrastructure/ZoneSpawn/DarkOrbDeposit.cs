/*
 * Ties the silo behaviour of ResourcesDeposit to dark orbs: the base's Update calls Deposit each
 * frame, which passes the frame time to the presenter that Configure stored.
 */
using Code.Application.ResourcesSiloPresenters;
using Code.Domain.Resources;
using Engine.UI;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>A door's dark-orb silo; its counter never reads in thousands.</summary>
public class DarkOrbDeposit : ResourcesDeposit
{
    /// <summary>The door's counter (scene value).</summary>
    public Text? resourcesCounter;

    public DepositDarkOrbs? presenter;

    protected override Text? Counter => resourcesCounter;

    protected override int EffectIndex => 2;

    /// <summary>
    /// CounterText then returns before its thousands branch, so 40 paid of 1500 reads "40/1500".
    /// </summary>
    protected override bool CountsInThousands => false;

    public void Configure(DepositDarkOrbs presenter, ZoneDoorEffects effects, ResourcesSilo model)
    {
        this.presenter = presenter;
        this.effects = effects;
        this.model = model;
    }

    protected override void Deposit(float timeInSeconds) => presenter?.Execute(timeInSeconds);
}
