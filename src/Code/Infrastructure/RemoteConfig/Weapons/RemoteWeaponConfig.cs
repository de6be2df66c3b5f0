namespace Code.Infrastructure.RemoteConfig.Weapons;

/// <summary>A weapon's display name and its levels, index 0 for the first; fewer levels than the weapon has
/// change only those.</summary>
public class RemoteWeaponConfig
{
    public string name = "";

    public WeaponLevelConfig[] levels = [];
}
