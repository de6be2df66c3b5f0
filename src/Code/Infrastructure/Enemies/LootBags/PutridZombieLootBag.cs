namespace Code.Infrastructure.Enemies.LootBags;

/// <summary>The loot component of a putrid zombie; the pickups it drops are set on the body.</summary>
public class PutridZombieLootBag : EnemyLootBag
{
    protected override void CreateLootBag()
    {
    }
}
