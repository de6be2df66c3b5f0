/*
 * Rotten meat names for Loot's count and worth; it adds no state of its own.
 */
namespace Code.Domain.Resources;

public class RottenMeatLoot : Loot
{
    public int RottenMeatUnits
    {
        get => UnitsOfLoot;
        set => UnitsOfLoot = value;
    }

    public int RottenMeatWorth
    {
        get => UnitWorth;
        set => UnitWorth = value;
    }
}
