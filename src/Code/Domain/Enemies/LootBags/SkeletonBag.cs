/*
 * Carries bones beside the gold; replacing BonesLoot redirects both GetLoot and AddLootUnits, as
 * each reads the property on every call.
 */
using Code.Domain.Resources;

namespace Code.Domain.Enemies.LootBags;

public class SkeletonBag : LootBag
{
    public SkeletonBag()
    {
        BonesLoot = new BonesLoot { UnitWorth = 1 };
    }

    public BonesLoot BonesLoot { get; set; }

    public override Loot GetLoot() => BonesLoot;

    public override void AddLootUnits(int unitsToAdd, int unitWorth)
    {
        BonesLoot.UnitsOfLoot += unitsToAdd;
        BonesLoot.UnitWorth = unitWorth;
    }
}
