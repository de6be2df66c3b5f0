using Code.Infrastructure.Enemies.LootBags;

namespace Code.Infrastructure.Enemies;

/// <summary>
/// The loot component of a skeleton, kept in this namespace as well for bodies that name it here; it
/// behaves exactly as <see cref="LootBags.SkeletonLootBag"/>.
/// </summary>
public class SkeletonLootBag : EnemyLootBag
{
    protected override void CreateLootBag()
    {
    }
}
