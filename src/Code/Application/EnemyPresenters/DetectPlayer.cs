using Code.Domain.Enemies;
using WorldPositionDomain;

namespace Code.Application.EnemyPresenters;

/// <summary>Tells an enemy where the player is and refreshes whether it sees and reaches the player.</summary>
public class DetectPlayer
{
    private readonly Enemy enemy;

    public DetectPlayer(Enemy enemy)
    {
        this.enemy = enemy;
    }

    /// <summary>Keeps <paramref name="playerPosition"/> itself (not a copy) as the enemy's player position.</summary>
    public void Execute(WorldPosition playerPosition)
    {
        enemy.PlayerPosition = playerPosition;
        enemy.CalculateDistanceToPlayer();
    }
}
