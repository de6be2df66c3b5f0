namespace Code.Application;

/// <summary>Anything that can be hurt or killed: an enemy, or the player.</summary>
public interface Damageable
{
    /// <summary>
    /// A hit of <paramref name="damageAmount"/> points. <paramref name="source"/> names the cause:
    /// "Projectile", "Beast", "bug_fall_from_environment" or "mob_" followed by an enemy id.
    /// </summary>
    void TakeDamage(int damageAmount, string source);

    /// <summary>An instant kill; <paramref name="source"/> as for <see cref="TakeDamage"/>.</summary>
    void Kill(string source);
}
