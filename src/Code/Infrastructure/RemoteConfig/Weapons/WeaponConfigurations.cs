namespace Code.Infrastructure.RemoteConfig.Weapons;

/// <summary>
/// The remote weapon tuning: the application version it was published for (unset, written "", in the built-in
/// default) and one entry per tuned weapon.
/// </summary>
public class WeaponConfigurations
{
    public string version = "";

    public WeaponConfigEntry[] weapons = [];
}
