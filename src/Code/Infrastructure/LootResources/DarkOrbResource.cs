/*
 * Credits the pickup's worth as dark orbs once the base class's trigger check finds a bag, then
 * removes it.
 */
namespace Code.Infrastructure.LootResources;

/// <summary>A pickup of dark orbs.</summary>
public class DarkOrbResource : Resource
{
    public override void AddResourceToPlayerBag(PlayerResourcesBag playerResourcesBag)
    {
        playerResourcesBag.AddDarkOrbs(amountOfResource);
        Remove();
    }
}
