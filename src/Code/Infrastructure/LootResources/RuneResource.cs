/*
 * Adds its worth through AddRunes, which passes it on as ResourceDto.Souls, then removes the
 * pickup.
 */
namespace Code.Infrastructure.LootResources;

/// <summary>A pickup of runes.</summary>
public class RuneResource : Resource
{
    public override void AddResourceToPlayerBag(PlayerResourcesBag playerResourcesBag)
    {
        playerResourcesBag.AddRunes(amountOfResource);
        Remove();
    }
}
