/*
 * Adds wood, shown as bones on the bar, when trigger enter or stay meets the bag.
 */
namespace Code.Infrastructure.LootResources;

/// <summary>A pickup of wood.</summary>
public class WoodResource : Resource
{
    public override void AddResourceToPlayerBag(PlayerResourcesBag playerResourcesBag)
    {
        playerResourcesBag.AddWood(amountOfResource);
        Remove();
    }
}
