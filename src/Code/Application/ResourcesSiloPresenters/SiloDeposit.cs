using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.Resources;
using Code.Domain.SaveLoad;

namespace Code.Application.ResourcesSiloPresenters;

/// <summary>
/// What the five deposit actions share: one deposit step of a door's silo per frame tick, and, only when the silo
/// took something, its counter, the resource bar and the resource's balance with the bag's new total. Nothing is
/// allocated on a frame where nothing moves. Deposits are not reported to the room as earned or spent.
/// </summary>
public abstract class SiloDeposit
{
    private readonly PlayerBag playerBag;
    private readonly ResourcesSilo resourcesSilo;
    private readonly DoorResourcesDisplayer displayer;
    private readonly PlayerResourcesDisplayer resourcesDisplayer;
    private readonly GameContext context;
    private readonly string balanceKey;

    protected SiloDeposit(
        PlayerBag playerBag,
        ResourcesSilo resourcesSilo,
        DoorResourcesDisplayer displayer,
        PlayerResourcesDisplayer resourcesDisplayer,
        GameContext context,
        string balanceKey)
    {
        this.playerBag = playerBag;
        this.resourcesSilo = resourcesSilo;
        this.displayer = displayer;
        this.resourcesDisplayer = resourcesDisplayer;
        this.context = context;
        this.balanceKey = balanceKey;
    }

    /// <summary>One deposit step with the frame time in seconds.</summary>
    public void Execute(float timeInSeconds)
    {
        if (resourcesSilo.IsFull) return;
        var depositedBefore = resourcesSilo.DepositedResources;
        resourcesSilo.DepositResources(playerBag, timeInSeconds);
        if (resourcesSilo.DepositedResources <= depositedBefore) return;

        displayer.UpdateDisplay(resourcesSilo.DepositedResources);
        var total = BagTotal(playerBag);
        ShowOnResourceBar(resourcesDisplayer, total);
        context.CommonContextData.UpdateResourcesBalance(balanceKey, total);
    }

    /// <summary>The bag's amount of the kind this action deposits.</summary>
    protected abstract int BagTotal(PlayerBag bag);

    /// <summary>The resource bar's call for the kind.</summary>
    protected abstract void ShowOnResourceBar(PlayerResourcesDisplayer bar, int total);
}
