using Code.Infrastructure.FTUE;

namespace Code.Infrastructure.LootResources;

/// <summary>A tutorial pickup of wood: collecting it adds it to the bag and reports the tutorial's step.</summary>
public class WoodResource_Ftue : Resource
{
    public FtueEight? ftue;

    public override void AddResourceToPlayerBag(PlayerResourcesBag playerResourcesBag)
    {
        playerResourcesBag.AddWood(amountOfResource);
        ftue ??= Ftue.FromServices<FtueEight>();
        ftue.Execute();
        Remove();
    }
}
