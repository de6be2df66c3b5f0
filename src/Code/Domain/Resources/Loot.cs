namespace Code.Domain.Resources;

/// <summary>
/// Some units of one kind of loot, each worth the same: n units of worth w become n pickups that each add w
/// to the player's bag. Each kind renames the two numbers after itself.
/// </summary>
public abstract class Loot
{
    private int unitsOfLoot;
    private int unitWorth;

    public int UnitsOfLoot
    {
        get => unitsOfLoot;
        set => unitsOfLoot = value;
    }

    public int UnitWorth
    {
        get => unitWorth;
        set => unitWorth = value;
    }
}
