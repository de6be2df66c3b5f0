namespace Code.Domain.Enemies;

/// <summary>A boss: hits set its stun flag, but it keeps moving and attacking through the stun.</summary>
public class BossEnemy : Enemy
{
    public override bool CanAttack() =>
        !IsAttackOnCooldown && !HealthSystem.IsDead && IsPlayerInAttackRange && !IsAttacking && !IsStopped;

    public override bool CanMove() =>
        !HealthSystem.IsDead && !IsAttacking && IsPlayerDetected && !IsStopped;
}
