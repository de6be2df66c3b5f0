using Code.Domain.Enemies;

namespace Code.Application.EnemyPresenters;

/// <summary>Starts an attack when the enemy may; the damage lands later, on the attack animation's hit.</summary>
public class DoEnemyAttack
{
    private readonly Enemy enemy;
    private readonly EnemyAttacker attacker;
    private readonly EnemyAnimator animator;

    public DoEnemyAttack(Enemy enemy, EnemyAttacker attacker, EnemyAnimator animator)
    {
        this.enemy = enemy;
        this.attacker = attacker;
        this.animator = animator;
    }

    public void Execute()
    {
        if (!enemy.CanAttack()) return;
        enemy.Attack();
        attacker.AttackPlayer(enemy.Damage);
        animator.PlayAttackAnimation();
    }
}
