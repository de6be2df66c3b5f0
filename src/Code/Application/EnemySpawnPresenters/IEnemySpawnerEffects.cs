using WorldPositionDomain;

namespace Code.Application.EnemySpawnPresenters;

/// <summary>A spawner's effects when a batch appears.</summary>
public interface IEnemySpawnerEffects
{
    /// <summary>Plays the spawn effects at each position, in order.</summary>
    void DoSpawnEffects(List<WorldPosition> spawnPositions);
}
