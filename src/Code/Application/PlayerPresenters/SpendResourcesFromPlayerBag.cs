using Code.Application.PlayerPresenters.DTOs;
using Code.Domain;

namespace Code.Application.PlayerPresenters;

/// <summary>Takes gold, wood or rocks out of the player's bag and shows the new total. Reports nothing.</summary>
public class SpendResourcesFromPlayerBag
{
    private readonly PlayerBag playerBag;
    private readonly PlayerResourcesDisplayer resourcesDisplayer;

    public SpendResourcesFromPlayerBag(PlayerBag playerBag, PlayerResourcesDisplayer resourcesDisplayer)
    {
        this.playerBag = playerBag;
        this.resourcesDisplayer = resourcesDisplayer;
    }

    /// <summary>
    /// Spends up to <paramref name="quantityToSpend"/> and returns what was actually taken (never below zero).
    /// Only gold, wood and rocks can be spent here; any other kind raises an out-of-range error.
    /// </summary>
    public int Execute(ResourceDto resourceType, int quantityToSpend)
    {
        int spent;
        switch (resourceType)
        {
            case ResourceDto.Gold:
                spent = playerBag.SpendGold(quantityToSpend);
                resourcesDisplayer.DisplayGold(playerBag.gold.Amount);
                return spent;
            case ResourceDto.Wood:
                spent = playerBag.SpendWood(quantityToSpend);
                resourcesDisplayer.DisplayBones(playerBag.Wood.Amount);
                return spent;
            case ResourceDto.Rocks:
                spent = playerBag.SpendRocks(quantityToSpend);
                resourcesDisplayer.DisplayRottenMeat(playerBag.rocks.Amount);
                return spent;
            default:
                throw new ArgumentOutOfRangeException(nameof(resourceType), resourceType, null);
        }
    }
}
