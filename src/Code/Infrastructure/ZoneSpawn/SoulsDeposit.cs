/*
 * Runs a silo through DepositRunes: ResourcesDeposit calls Deposit each frame and builds the
 * counter text from the values overridden here.
 */
using Code.Application.ResourcesSiloPresenters;
using Code.Domain.Resources;
using Engine.UI;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>A door's runes silo; its counter is the souls counter.</summary>
public class SoulsDeposit : ResourcesDeposit
{
    /// <summary>The door's counter (scene value).</summary>
    public Text? soulsCounter;

    public DepositRunes? presenter;

    protected override Text? Counter => soulsCounter;

    protected override int EffectIndex => 3;

    /// <summary>
    /// Applies only from a requirement of 1000 up: 1254 paid of 2500 reads "1.25K/2.5K", while 40
    /// of 250 stays "40/250".
    /// </summary>
    protected override bool CountsInThousands => true;

    public void Configure(DepositRunes presenter, ZoneDoorEffects effects, ResourcesSilo model)
    {
        this.presenter = presenter;
        this.effects = effects;
        this.model = model;
    }

    protected override void Deposit(float timeInSeconds) => presenter?.Execute(timeInSeconds);
}
