using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.Resources;
using Code.Domain.SaveLoad;

namespace Code.Application.ResourcesSiloPresenters;

/// <summary>Moves rocks from the bag into a door's RocksSilo, once per frame tick (balance "stone").</summary>
public class DepositRocks : SiloDeposit
{
    /// <summary>Raises <see cref="InvalidCastException"/> when <paramref name="resourcesSilo"/> is not a <see cref="RocksSilo"/>.</summary>
    public DepositRocks(
        PlayerBag playerBag,
        ResourcesSilo resourcesSilo,
        DoorResourcesDisplayer displayer,
        PlayerResourcesDisplayer resourcesDisplayer,
        GameContext context)
        : base(playerBag, (RocksSilo)resourcesSilo, displayer, resourcesDisplayer, context, "stone")
    {
    }

    protected override int BagTotal(PlayerBag bag) => bag.rocks.Amount;

    protected override void ShowOnResourceBar(PlayerResourcesDisplayer bar, int total) => bar.DisplayRottenMeat(total);
}
