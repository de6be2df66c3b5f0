/*
 * Pairs the inherited gold with dark orbs; GetLoot hands out the live loot object, so units added
 * later show through it.
 */
using Code.Domain.Resources;

namespace Code.Domain.Enemies.LootBags;

public class DarkOrbBag : LootBag
{
    public DarkOrbBag()
    {
        DarkOrbLoot = new DarkOrbLoot { UnitWorth = 1 };
    }

    public DarkOrbLoot DarkOrbLoot { get; set; }

    public override Loot GetLoot() => DarkOrbLoot;

    public override void AddLootUnits(int unitsToAdd, int unitWorth)
    {
        DarkOrbLoot.UnitsOfLoot += unitsToAdd;
        DarkOrbLoot.UnitWorth = unitWorth;
    }
}
