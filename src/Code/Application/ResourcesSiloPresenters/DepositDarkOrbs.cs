using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.Resources;
using Code.Domain.SaveLoad;

namespace Code.Application.ResourcesSiloPresenters;

/// <summary>Moves dark orbs from the bag into a door's DarkOrbSilo, once per frame tick (balance "dark_orbs").</summary>
public class DepositDarkOrbs : SiloDeposit
{
    /// <summary>Raises <see cref="InvalidCastException"/> when <paramref name="resourcesSilo"/> is not a <see cref="DarkOrbSilo"/>.</summary>
    public DepositDarkOrbs(
        PlayerBag playerBag,
        ResourcesSilo resourcesSilo,
        DoorResourcesDisplayer displayer,
        PlayerResourcesDisplayer resourcesDisplayer,
        GameContext context)
        : base(playerBag, (DarkOrbSilo)resourcesSilo, displayer, resourcesDisplayer, context, "dark_orbs")
    {
    }

    protected override int BagTotal(PlayerBag bag) => bag.darkOrbs.Amount;

    protected override void ShowOnResourceBar(PlayerResourcesDisplayer bar, int total) => bar.DisplayDarkOrbs(total);
}
