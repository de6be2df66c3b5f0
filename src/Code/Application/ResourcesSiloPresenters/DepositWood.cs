using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.Resources;
using Code.Domain.SaveLoad;

namespace Code.Application.ResourcesSiloPresenters;

/// <summary>Moves wood from the bag into a door's WoodSilo, once per frame tick (balance "wood").</summary>
public class DepositWood : SiloDeposit
{
    /// <summary>Raises <see cref="InvalidCastException"/> when <paramref name="resourcesSilo"/> is not a <see cref="WoodSilo"/>.</summary>
    public DepositWood(
        PlayerBag playerBag,
        ResourcesSilo resourcesSilo,
        DoorResourcesDisplayer displayer,
        PlayerResourcesDisplayer resourcesDisplayer,
        GameContext context)
        : base(playerBag, (WoodSilo)resourcesSilo, displayer, resourcesDisplayer, context, "wood")
    {
    }

    protected override int BagTotal(PlayerBag bag) => bag.Wood.Amount;

    protected override void ShowOnResourceBar(PlayerResourcesDisplayer bar, int total) => bar.DisplayBones(total);
}
