/*
 * Pays out gold on touch; Resource clears canBeHarvested before the call, so one drop pays once.
 */
namespace Code.Infrastructure.LootResources;

/// <summary>A pickup of gold.</summary>
public class GoldResource : Resource
{
    public override void AddResourceToPlayerBag(PlayerResourcesBag playerResourcesBag)
    {
        playerResourcesBag.AddGold(amountOfResource);
        Remove();
    }
}
