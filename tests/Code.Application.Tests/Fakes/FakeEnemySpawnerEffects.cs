/*
 * Logs spawn effects by number of positions and keeps the list itself for closer checks.
 */
using Code.Application.EnemySpawnPresenters;
using WorldPositionDomain;

namespace Code.Application.Tests.Fakes;

public sealed class FakeEnemySpawnerEffects : IEnemySpawnerEffects
{
    private readonly CallLog log;

    public FakeEnemySpawnerEffects(CallLog log)
    {
        this.log = log;
    }

    public List<WorldPosition>? LastPositions { get; private set; }

    public void DoSpawnEffects(List<WorldPosition> spawnPositions)
    {
        // Keeps the caller's list, not a copy, so later changes to it show here.
        LastPositions = spawnPositions;
        log.Add($"DoSpawnEffects({spawnPositions.Count})");
    }
}
