namespace Code.Infrastructure.RemoteConfig.Weapons;

/// <summary>The tuning of one catalogue weapon, named by its id.</summary>
public class WeaponConfigEntry
{
    public string weaponId = "";

    public RemoteWeaponConfig config = new();
}
