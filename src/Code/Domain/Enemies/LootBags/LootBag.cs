using Code.Domain.Resources;

namespace Code.Domain.Enemies.LootBags;

/// <summary>
/// What an enemy drops: some gold and some units of one stage resource. Every enemy of one spawner shares
/// one bag, which is only read when an enemy dies, never emptied.
/// </summary>
public abstract class LootBag
{
    protected LootBag()
    {
        GoldLoot = new GoldLoot { UnitWorth = 1 };
    }

    public GoldLoot GoldLoot { get; set; }

    /// <summary>The bag's resource loot.</summary>
    public abstract Loot GetLoot();

    /// <summary>Adds resource units; the worth replaces the one before.</summary>
    public abstract void AddLootUnits(int unitsToAdd, int unitWorth);

    /// <summary>Adds gold units; the worth replaces the one before.</summary>
    public void AddGoldUnits(int unitsToAdd, int lootBagUnitWorth)
    {
        GoldLoot.UnitsOfLoot += unitsToAdd;
        GoldLoot.UnitWorth = lootBagUnitWorth;
    }
}
