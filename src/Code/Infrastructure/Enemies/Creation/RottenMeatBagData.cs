/*
 * Serves JSON kind "RottenMeat" and is EnemyToSpawnData's initial LootBag, with zero counts.
 */
namespace Code.Infrastructure.Enemies.Creation;

public class RottenMeatBagData : BagData
{
}
