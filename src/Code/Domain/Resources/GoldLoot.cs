/*
 * Gold names for Loot's count and worth; 3 units worth 5 make 15 gold.
 */
namespace Code.Domain.Resources;

public class GoldLoot : Loot
{
    public int GoldUnits
    {
        get => UnitsOfLoot;
        set => UnitsOfLoot = value;
    }

    public int GoldWorth
    {
        get => UnitWorth;
        set => UnitWorth = value;
    }
}
