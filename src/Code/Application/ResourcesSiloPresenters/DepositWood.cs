using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.Resources;
using Code.Domain.SaveLoad;

namespace Code.Application.ResourcesSiloPresenters;

/// <summary>
/// Moves wood from the bag into a door's WoodSilo, once per frame tick. Shows and reports only when the silo
/// took something; nothing is allocated on a frame where nothing moves.
/// </summary>
public class DepositWood
{
    private const string BalanceKey = "wood";

    private readonly PlayerBag playerBag;
    private readonly WoodSilo resourcesSilo;
    private readonly DoorResourcesDisplayer displayer;
    private readonly PlayerResourcesDisplayer resourcesDisplayer;
    private readonly GameContext context;

    /// <summary>Raises <see cref="InvalidCastException"/> when <paramref name="resourcesSilo"/> is not a <see cref="WoodSilo"/>.</summary>
    public DepositWood(
        PlayerBag playerBag,
        ResourcesSilo resourcesSilo,
        DoorResourcesDisplayer displayer,
        PlayerResourcesDisplayer resourcesDisplayer,
        GameContext context)
    {
        this.playerBag = playerBag;
        this.resourcesSilo = (WoodSilo)resourcesSilo;
        this.displayer = displayer;
        this.resourcesDisplayer = resourcesDisplayer;
        this.context = context;
    }

    /// <summary>One deposit step with the frame time in seconds.</summary>
    public void Execute(float timeInSeconds)
    {
        if (resourcesSilo.IsFull) return;
        var depositedBefore = resourcesSilo.DepositedResources;
        resourcesSilo.DepositResources(playerBag, timeInSeconds);
        if (resourcesSilo.DepositedResources <= depositedBefore) return;

        displayer.UpdateDisplay(resourcesSilo.DepositedResources);
        var total = playerBag.Wood.Amount;
        resourcesDisplayer.DisplayBones(total);
        context.CommonContextData.UpdateResourcesBalance(BalanceKey, total);
    }
}
