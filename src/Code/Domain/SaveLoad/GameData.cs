namespace Code.Domain.SaveLoad;

/// <summary>The saved game, stored under "GameData". Field order is the stored key order.</summary>
public class GameData
{
    // Player world position at save time, each coordinate truncated toward zero.
    public int PlayerPositionX;
    public int PlayerPositionY;
    public int PlayerPositionZ;
    public List<UnlockedWeaponData> WeaponsData = new();
    public int CoinsAmount;
    public int MeatAmount;
    public int BonesAmount;
    public int MetalAmount;
    public int SoulsAmount;
    public List<WorldData> WorldsProgress = new();
    public string EquippedWeaponId = "";
    public string CurrentWorldId = "";
}
