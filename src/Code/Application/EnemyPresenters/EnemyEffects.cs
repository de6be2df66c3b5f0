namespace Code.Application.EnemyPresenters;

/// <summary>An enemy body's visual effects.</summary>
public interface EnemyEffects
{
    /// <summary>The hit flash, blood and hit particles.</summary>
    void PlayTakeDamageEffect();

    /// <summary>The dissolve and death particles.</summary>
    void PlayDeathEffect();
}
