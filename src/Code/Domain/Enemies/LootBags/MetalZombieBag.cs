/*
 * Keeps metal as the bag's resource, in one object that AddLootUnits changes and GetLoot returns.
 */
using Code.Domain.Resources;

namespace Code.Domain.Enemies.LootBags;

public class MetalZombieBag : LootBag
{
    public MetalZombieBag()
    {
        MetalLoot = new MetalLoot { UnitWorth = 1 };
    }

    public MetalLoot MetalLoot { get; set; }

    public override Loot GetLoot() => MetalLoot;

    public override void AddLootUnits(int unitsToAdd, int unitWorth)
    {
        MetalLoot.UnitsOfLoot += unitsToAdd;
        // After calls with (3, 2) and (4, 5), the units have grown by 7 and the single worth is 5.
        MetalLoot.UnitWorth = unitWorth;
    }
}
