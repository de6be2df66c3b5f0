namespace Code.Domain;

/// <summary>Health points, death, the beast form's immortality and slow healing after a quiet spell.</summary>
public class PlayerHealthSystem
{
    // Seconds without damage before healing starts.
    private const float DefaultTimeUntilHeal = 4f;

    // Health points (not a share) restored per second of healing.
    private const int DefaultHealPerSecond = 10;

    private readonly int maxHealth;

    // Seconds counted since the last damage; keeps counting at full health.
    private float currentTimeUntilHeal;

    public PlayerHealthSystem(int maxHealth)
    {
        this.maxHealth = maxHealth;
        CurrentHealth = maxHealth;
        TimeUntilHeal = DefaultTimeUntilHeal;
        HealPercentPerSecond = DefaultHealPerSecond;
    }

    public int MaxHealth => maxHealth;

    public int CurrentHealth { get; set; }

    public bool IsDead { get; set; }

    public bool IsImmortal { get; set; }

    public float TimeUntilHeal { get; set; }

    // Despite the name these are health points per second, not a percentage of the maximum.
    public int HealPercentPerSecond { get; set; }

    /// <summary>Ignored while dead or immortal; otherwise restarts the quiet time and may kill.</summary>
    public void TakeDamage(int amount)
    {
        if (IsDead || IsImmortal)
        {
            return;
        }

        currentTimeUntilHeal = 0f;
        CurrentHealth -= amount;
        if (CurrentHealth <= 0)
        {
            CurrentHealth = 0;
            IsDead = true;
        }
    }

    /// <summary>Kills whatever <see cref="IsImmortal"/> says.</summary>
    public void Kill()
    {
        CurrentHealth = 0;
        IsDead = true;
    }

    /// <summary>Adds points up to the maximum; does not look at <see cref="IsDead"/>.</summary>
    public void Heal(int amount) => CurrentHealth = Math.Min(CurrentHealth + amount, maxHealth);

    /// <summary>
    /// Counts quiet time and, once it exceeds <see cref="TimeUntilHeal"/>, heals. True when healing
    /// happened, also when health was already full.
    /// </summary>
    public bool HealOverTime(int timeInSeconds)
    {
        if (IsDead)
        {
            return false;
        }

        currentTimeUntilHeal += timeInSeconds;
        if (currentTimeUntilHeal <= TimeUntilHeal)
        {
            return false;
        }

        Heal(HealPercentPerSecond * timeInSeconds);
        return true;
    }

    public bool HasMaxHealth() => CurrentHealth == maxHealth;

    /// <summary>Health as a percentage, 0 to 100, in single precision.</summary>
    public float GetCurrentHealthPercent() => (float)CurrentHealth / maxHealth * 100f;
}
