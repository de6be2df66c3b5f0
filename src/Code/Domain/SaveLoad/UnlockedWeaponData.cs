namespace Code.Domain.SaveLoad;

/// <summary>One unlocked weapon and its level in the saved game.</summary>
public class UnlockedWeaponData
{
    public string Id;
    public int Level;

    public UnlockedWeaponData(string id, int level)
    {
        // A stored element without "Id" reaches here with null; unset text is always "".
        Id = id ?? "";
        Level = level;
    }
}
