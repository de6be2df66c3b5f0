using Code.Domain.Enemies;
using WorldPositionDomain;

namespace Code.Application.EnemyPresenters;

/// <summary>Each frame: reads where the body stands, then chases the player or stands still.</summary>
public class MoveEnemy
{
    private readonly Enemy enemy;
    private readonly EnemyNavigator navigator;
    private readonly EnemyAnimator animator;

    // Filled in place every frame so that a chasing crowd allocates nothing.
    private readonly WorldPosition direction = new(0f, 0f, 0f);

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
            animator.PlayMoveAnimation(DirectionToPlayer());
            return;
        }

        navigator.SetDestination(enemy.Position, enemy.Position);
        animator.PlayIdleAnimation();
    }

    // The unnormalised offset from the enemy to the player, in the same single-precision steps as a subtraction.
    private WorldPosition DirectionToPlayer()
    {
        var player = enemy.PlayerPosition;
        var position = enemy.Position;
        direction.X = player.X - position.X;
        direction.Y = player.Y - position.Y;
        direction.Z = player.Z - position.Z;
        return direction;
    }
}
