/*
 * Adds rocks to the bag, which the resource bar shows as rotten meat, then removes the pickup.
 */
namespace Code.Infrastructure.LootResources;

/// <summary>A pickup of rocks.</summary>
public class RockResource : Resource
{
    public override void AddResourceToPlayerBag(PlayerResourcesBag playerResourcesBag)
    {
        playerResourcesBag.AddRocks(amountOfResource);
        Remove();
    }
}
