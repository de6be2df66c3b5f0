/*
 * Adds metal to the bag, then Remove destroys the pickup or marks it spent for its pool.
 */
namespace Code.Infrastructure.LootResources;

/// <summary>A pickup of metal.</summary>
public class MetalResource : Resource
{
    public override void AddResourceToPlayerBag(PlayerResourcesBag playerResourcesBag)
    {
        playerResourcesBag.AddMetal(amountOfResource);
        Remove();
    }
}
