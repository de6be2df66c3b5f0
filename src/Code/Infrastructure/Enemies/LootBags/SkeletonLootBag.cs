namespace Code.Infrastructure.Enemies.LootBags;

/// <summary>The loot component of a skeleton; the pickups it drops are set on the body.</summary>
public class SkeletonLootBag : EnemyLootBag
{
    protected override void CreateLootBag()
    {
    }
}
