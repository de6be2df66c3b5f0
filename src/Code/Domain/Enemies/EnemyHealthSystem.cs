namespace Code.Domain.Enemies;

/// <summary>An enemy's health, its death and the short stun that follows every hit.</summary>
public class EnemyHealthSystem
{
    // Seconds a stun lasts from the hit that started it.
    private const float StunSeconds = 0.5f;

    private readonly int maxHealth;

    public EnemyHealthSystem(int currentHealth)
    {
        maxHealth = currentHealth;
        CurrentHealth = currentHealth;
        StunTime = StunSeconds;
    }

    /// <summary>Health left; never below 0.</summary>
    public int CurrentHealth { get; set; }

    /// <summary>Set when health reaches 0; never cleared.</summary>
    public bool IsDead { get; set; }

    public bool IsStunned { get; set; }

    /// <summary>Seconds of stun left; 0.5 whenever no stun runs.</summary>
    public float StunTime { get; set; }

    /// <summary>
    /// Stuns and takes the damage. A dead enemy can still be hit: it stays at 0 and is stunned again.
    /// </summary>
    public void TakeDamage(int damageToTake)
    {
        IsStunned = true;
        CurrentHealth -= damageToTake;
        if (CurrentHealth > 0) return;
        CurrentHealth = 0;
        IsDead = true;
    }

    /// <summary>
    /// Counts a running stun down by the frame time. A hit never resets the clock, so a second hit during a
    /// stun does not lengthen it.
    /// </summary>
    public void UpdateStunStatus(float timeInSeconds)
    {
        if (!IsStunned) return;
        StunTime -= timeInSeconds;
        if (StunTime > 0f) return;
        IsStunned = false;
        StunTime = StunSeconds;
    }

    /// <summary>Health left as a percentage of the starting health (single precision; 0 starting health gives NaN).</summary>
    public float GetCurrentHealthPercent() => (float)CurrentHealth / maxHealth * 100f;
}
