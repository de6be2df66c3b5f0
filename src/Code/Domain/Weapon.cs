using WorldPositionDomain;

namespace Code.Domain;

/// <summary>The equipped weapon: its damage and the cooldown that gates one shot per interval.</summary>
public class Weapon
{
    public Weapon(int damage, float fireRateInSeconds)
        : this(string.Empty, damage, fireRateInSeconds)
    {
    }

    public Weapon(string id, int damage, float fireRateInSeconds)
    {
        Id = id;
        Damage = damage;
        FireRateInSeconds = fireRateInSeconds;
        CurrentFireRate = fireRateInSeconds;
    }

    public Weapon(string id, int damage, float fireRateInSeconds, WeaponType type, int level)
        : this(id, damage, fireRateInSeconds)
    {
        Type = type;
        Level = level;
    }

    public string Id { get; set; }

    public int Level { get; set; }

    public WeaponType Type { get; set; }

    public int Damage { get; set; }

    // Base interval between two shots, in seconds.
    public float FireRateInSeconds { get; set; }

    // Interval in force, in seconds.
    public float CurrentFireRate { get; set; }

    // Seconds until the next shot is allowed; 0 means ready.
    public float FireRateCooldown { get; set; }

    /// <summary>
    /// Fires along <paramref name="positionToShoot"/> (kept as the projectile's direction, not copied) and
    /// restarts the cooldown; while the cooldown runs, an empty projectile.
    /// </summary>
    public Projectile Shoot(WorldPosition positionToShoot)
    {
        if (FireRateCooldown > 0f)
        {
            return Projectile.CreateEmpty();
        }

        FireRateCooldown = CurrentFireRate;
        return new Projectile { Direction = positionToShoot, Damage = Damage };
    }

    public void UpdateFireRateCooldown(float timeInSeconds)
    {
        // Written as a comparison rather than a max so that a NaN difference also lands on 0.
        float remaining = FireRateCooldown - timeInSeconds;
        FireRateCooldown = remaining > 0f ? remaining : 0f;
    }

    public bool CanShoot() => FireRateCooldown <= 0f;

    public void DecreaseFireRateInSeconds(float decreaseTimeInSeconds) => CurrentFireRate -= decreaseTimeInSeconds;

    public void ResetToInitialFireRate() => CurrentFireRate = FireRateInSeconds;

    public void LevelUp() => Level += 1;
}
