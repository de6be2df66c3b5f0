namespace Code.Application.EnemyPresenters;

/// <summary>Deals an enemy's attack to the player.</summary>
public interface EnemyAttacker
{
    /// <summary>
    /// Arms an attack of <paramref name="damage"/> points; the player is hurt later, when the attack
    /// animation reaches its hit.
    /// </summary>
    void AttackPlayer(int damage);
}
