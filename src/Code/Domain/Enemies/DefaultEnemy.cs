namespace Code.Domain.Enemies;

/// <summary>An ordinary enemy (skeleton, putrid zombie, metal zombie): a hit holds it still for half a second.</summary>
public class DefaultEnemy : Enemy
{
    public override bool CanAttack() =>
        !IsAttackOnCooldown && !HealthSystem.IsDead && IsPlayerInAttackRange && !IsAttacking
        && !HealthSystem.IsStunned && !IsStopped;

    public override bool CanMove() =>
        !HealthSystem.IsDead && !IsAttacking && !HealthSystem.IsStunned && IsPlayerDetected && !IsStopped;
}
