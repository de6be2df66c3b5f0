using Code.Domain.Enemies;

namespace Code.Application.EnemyPresenters;

/// <summary>Each frame: reads where the body stands, then chases the player or stands still.</summary>
public class MoveEnemy
{
    private readonly Enemy enemy;
    private readonly EnemyNavigator navigator;
    private readonly EnemyAnimator animator;

    public MoveEnemy(Enemy enemy, EnemyNavigator navigator, EnemyAnimator animator)
    {
        this.enemy = enemy;
        this.navigator = navigator;
        this.animator = animator;
    }

    public void Execute()
    {
        enemy.Position = navigator.GetViewPosition();
        if (enemy.CanMove())
        {
            navigator.SetDestination(enemy.PlayerPosition, enemy.Position);
            animator.PlayMoveAnimation(enemy.PlayerPosition - enemy.Position);
            return;
        }

        navigator.SetDestination(enemy.Position, enemy.Position);
        animator.PlayIdleAnimation();
    }
}
