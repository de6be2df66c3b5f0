/*
 * Bone names for the inherited unit count and worth; both pairs share one storage.
 */
namespace Code.Domain.Resources;

public class BonesLoot : Loot
{
    public int BoneUnits
    {
        get => UnitsOfLoot;
        set => UnitsOfLoot = value;
    }

    public int BonesWorth
    {
        get => UnitWorth;
        set => UnitWorth = value;
    }
}
