using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.Resources;
using Code.Domain.SaveLoad;

namespace Code.Application.ResourcesSiloPresenters;

/// <summary>Moves runes from the bag into a door's RunesSilo, once per frame tick (balance "runes").</summary>
public class DepositRunes : SiloDeposit
{
    /// <summary>Raises <see cref="InvalidCastException"/> when <paramref name="resourcesSilo"/> is not a <see cref="RunesSilo"/>.</summary>
    public DepositRunes(
        PlayerBag playerBag,
        ResourcesSilo resourcesSilo,
        DoorResourcesDisplayer displayer,
        PlayerResourcesDisplayer resourcesDisplayer,
        GameContext context)
        : base(playerBag, (RunesSilo)resourcesSilo, displayer, resourcesDisplayer, context, "runes")
    {
    }

    protected override int BagTotal(PlayerBag bag) => bag.Runes.Amount;

    protected override void ShowOnResourceBar(PlayerResourcesDisplayer bar, int total) => bar.DisplaySouls(total);
}
