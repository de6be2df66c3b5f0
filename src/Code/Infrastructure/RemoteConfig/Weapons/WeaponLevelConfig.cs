namespace Code.Infrastructure.RemoteConfig.Weapons;

/// <summary>
/// The portable form of one weapon level, as it is exchanged with the remote weapon tuning: the stage it can
/// be bought from, seconds between shots, damage per shot and price in gold.
/// </summary>
public class WeaponLevelConfig
{
    public int requiredProgress;

    public float fireRateInSeconds;

    public int damage;

    public int price;
}
