using Code.Infrastructure.Enemies.LootBags;

namespace Code.Infrastructure.Enemies;

/// <summary>
/// The loot component of a putrid zombie, kept in this namespace as well for bodies that name it here; it
/// behaves exactly as <see cref="LootBags.PutridZombieLootBag"/>.
/// </summary>
public class PutridZombieLootBag : EnemyLootBag
{
    protected override void CreateLootBag()
    {
    }
}
