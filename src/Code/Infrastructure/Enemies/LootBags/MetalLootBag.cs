namespace Code.Infrastructure.Enemies.LootBags;

/// <summary>The loot component of a metal zombie; the pickups it drops are set on the body.</summary>
public class MetalLootBag : EnemyLootBag
{
    protected override void CreateLootBag()
    {
    }
}
