using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.Resources;
using Code.Domain.SaveLoad;

namespace Code.Application.ResourcesSiloPresenters;

/// <summary>Moves metal from the bag into a door's MetalSilo, once per frame tick (balance "metal").</summary>
public class DepositMetal : SiloDeposit
{
    /// <summary>Raises <see cref="InvalidCastException"/> when <paramref name="resourcesSilo"/> is not a <see cref="MetalSilo"/>.</summary>
    public DepositMetal(
        PlayerBag playerBag,
        ResourcesSilo resourcesSilo,
        DoorResourcesDisplayer displayer,
        PlayerResourcesDisplayer resourcesDisplayer,
        GameContext context)
        : base(playerBag, (MetalSilo)resourcesSilo, displayer, resourcesDisplayer, context, "metal")
    {
    }

    protected override int BagTotal(PlayerBag bag) => bag.metal.Amount;

    protected override void ShowOnResourceBar(PlayerResourcesDisplayer bar, int total) => bar.DisplayMetal(total);
}
