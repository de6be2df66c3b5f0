/*
 * Metal names for the inherited count and worth, with no range check on either.
 */
namespace Code.Domain.Resources;

public class MetalLoot : Loot
{
    public int MetalUnits
    {
        get => UnitsOfLoot;
        set => UnitsOfLoot = value;
    }

    public int MetalWorth
    {
        get => UnitWorth;
        set => UnitWorth = value;
    }
}
