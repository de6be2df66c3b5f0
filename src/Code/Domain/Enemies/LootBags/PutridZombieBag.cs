/*
 * Carries rotten meat as its resource and is the default bag of EnemyToSpawnData, so a record
 * given no bag drops this kind.
 */
using Code.Domain.Resources;

namespace Code.Domain.Enemies.LootBags;

public class PutridZombieBag : LootBag
{
    public PutridZombieBag()
    {
        RottenMeatLoot = new RottenMeatLoot { UnitWorth = 1 };
    }

    public RottenMeatLoot RottenMeatLoot { get; set; }

    public override Loot GetLoot() => RottenMeatLoot;

    public override void AddLootUnits(int unitsToAdd, int unitWorth)
    {
        RottenMeatLoot.UnitsOfLoot += unitsToAdd;
        RottenMeatLoot.UnitWorth = unitWorth;
    }
}
