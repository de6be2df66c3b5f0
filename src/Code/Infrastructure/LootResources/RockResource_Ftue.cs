using Code.Infrastructure.FTUE;

namespace Code.Infrastructure.LootResources;

/// <summary>A tutorial pickup of rocks: collecting it adds it to the bag and reports the tutorial's step.</summary>
public class RockResource_Ftue : Resource
{
    public FtueFive? ftue;

    public override void AddResourceToPlayerBag(PlayerResourcesBag playerResourcesBag)
    {
        playerResourcesBag.AddRocks(amountOfResource);
        ftue ??= Ftue.FromServices<FtueFive>();
        ftue.Execute();
        Remove();
    }
}
