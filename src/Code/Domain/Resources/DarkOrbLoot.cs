/*
 * Dark orb names over Loot's two numbers, so setting either name changes both.
 */
namespace Code.Domain.Resources;

public class DarkOrbLoot : Loot
{
    public int DarkOrbUnits
    {
        get => UnitsOfLoot;
        set => UnitsOfLoot = value;
    }

    public int DarkOrbWorth
    {
        get => UnitWorth;
        set => UnitWorth = value;
    }
}
