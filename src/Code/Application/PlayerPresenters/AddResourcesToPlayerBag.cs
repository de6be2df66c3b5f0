using Code.Application.PlayerPresenters.DTOs;
using Code.Domain;
using Code.Domain.SaveLoad;

namespace Code.Application.PlayerPresenters;

/// <summary>
/// Puts resources into the player's bag (from the pickups), shows the new total and reports the earnings
/// to the room and the new balance to the common context.
/// </summary>
public class AddResourcesToPlayerBag
{
    private readonly PlayerBag playerBag;
    private readonly PlayerResourcesDisplayer resourcesDisplayer;
    private readonly GameContext context;

    /// <summary>With a fresh context of its own, which nobody else sees.</summary>
    public AddResourcesToPlayerBag(PlayerBag playerBag, PlayerResourcesDisplayer resourcesDisplayer)
        : this(playerBag, resourcesDisplayer, new GameContext())
    {
    }

    public AddResourcesToPlayerBag(
        PlayerBag playerBag,
        PlayerResourcesDisplayer resourcesDisplayer,
        GameContext context)
    {
        this.playerBag = playerBag;
        this.resourcesDisplayer = resourcesDisplayer;
        this.context = context;
    }

    /// <summary>
    /// Adds <paramref name="quantityToAdd"/> (not validated: a negative amount lowers the total). An unknown
    /// kind raises an out-of-range error with the bag unchanged.
    /// </summary>
    public void Execute(ResourceDto resourceType, int quantityToAdd) => Put(resourceType, quantityToAdd, earned: true);

    /// <summary>
    /// Puts back what a saved game held: shown and counted in the balance like a pickup, but not reported as
    /// earned in the room, since nothing was won.
    /// </summary>
    public void Restore(ResourceDto resourceType, int quantity) => Put(resourceType, quantity, earned: false);

    private void Put(ResourceDto resourceType, int quantityToAdd, bool earned)
    {
        switch (resourceType)
        {
            case ResourceDto.Gold:
                playerBag.AddGold(quantityToAdd);
                resourcesDisplayer.DisplayGold(playerBag.gold.Amount);
                if (earned) context.RoomContext.UpdateResourcesEarned("gold", quantityToAdd);
                context.CommonContextData.UpdateCurrencyBalance(playerBag.gold.Amount);
                break;
            case ResourceDto.Wood:
                playerBag.AddWood(quantityToAdd);
                resourcesDisplayer.DisplayBones(playerBag.Wood.Amount);
                Report("wood", quantityToAdd, playerBag.Wood.Amount, earned);
                break;
            case ResourceDto.Rocks:
                playerBag.AddRocks(quantityToAdd);
                resourcesDisplayer.DisplayRottenMeat(playerBag.rocks.Amount);
                Report("stone", quantityToAdd, playerBag.rocks.Amount, earned);
                break;
            case ResourceDto.DarkOrbs:
                playerBag.AddDarkOrbs(quantityToAdd);
                resourcesDisplayer.DisplayDarkOrbs(playerBag.darkOrbs.Amount);
                Report("dark_orbs", quantityToAdd, playerBag.darkOrbs.Amount, earned);
                break;
            case ResourceDto.Souls:
                playerBag.AddRunes(quantityToAdd);
                resourcesDisplayer.DisplaySouls(playerBag.Runes.Amount);
                Report("runes", quantityToAdd, playerBag.Runes.Amount, earned);
                break;
            case ResourceDto.Metal:
                playerBag.AddMetal(quantityToAdd);
                resourcesDisplayer.DisplayMetal(playerBag.metal.Amount);
                Report("metal", quantityToAdd, playerBag.metal.Amount, earned);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(resourceType), resourceType, null);
        }
    }

    // The analytics key names the kind in the room's earnings and in the resource balance alike.
    private void Report(string key, int quantity, int total, bool earned)
    {
        if (earned) context.RoomContext.UpdateResourcesEarned(key, quantity);
        context.CommonContextData.UpdateResourcesBalance(key, total);
    }
}
