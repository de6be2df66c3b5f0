/*
 * Checks that SpawnEnemies takes a due batch from the EnemySpawner, passes it to the installer and
 * then plays effects at the enemies' positions. The spawner holds the timer, pause flag and spawn
 * points, so a test calls Configure first and then Execute. Both fakes write to one log, which
 * shows the order between them.
 */
using Code.Application.EnemySpawnPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain.Enemies.Spawn;
using WorldPositionDomain;

namespace Code.Application.Tests.EnemySpawnPresenters;

public class SpawnEnemiesTests
{
    private readonly CallLog log = new();
    private readonly EnemySpawner spawner = new();
    private readonly FakeEnemyInstaller installer;
    private readonly FakeEnemySpawnerEffects effects;
    private readonly SpawnEnemies action;
    private readonly List<WorldPosition> points = new() { new(1f, 0f, 2f), new(3f, 0f, 4f) };

    public SpawnEnemiesTests()
    {
        installer = new FakeEnemyInstaller(log);
        effects = new FakeEnemySpawnerEffects(log);
        action = new SpawnEnemies(spawner, installer, effects);
    }

    [Fact]
    public void Execute_InstallsTheBatchThenPlaysTheEffectsAtItsPoints()
    {
        // Three enemies share two points, so the points are used in turn: 0, 1, then 0 again.
        spawner.Configure(new EnemyToSpawnData { Id = "Skeleton_1", Health = 10 }, points, 3, 2f, 0);

        action.Execute();

        Assert.Equal(new[] { "Install(3)", "DoSpawnEffects(3)" }, log.Calls);
        Assert.Equal(3, installer.Installed.Count);
        var positions = effects.LastPositions!;
        Assert.Same(points[0], positions[0]);
        Assert.Same(points[1], positions[1]);
        Assert.Same(points[0], positions[2]);
        Assert.Same(installer.Installed[2].Position, positions[2]);
    }

    [Fact]
    public void Execute_WhileTheTimerRuns_InstallsNothingAndPlaysNothing()
    {
        spawner.Configure(new EnemyToSpawnData(), points, 1, 2f, 0);
        // The first Execute releases a batch at once and starts the 2-second timer; 1.5 seconds
        // later it is still running.
        action.Execute();
        log.Clear();

        action.Execute();
        spawner.UpdateSpawner(1.5f);
        action.Execute();

        Assert.Empty(log.Calls);
    }

    [Fact]
    public void Execute_WhilePaused_ReleasesNothingAndAfterwardsGoesOn()
    {
        spawner.Configure(new EnemyToSpawnData(), points, 1, 2f, 0);
        // The pause holds back the batch without losing it: the first Execute after it releases
        // the enemy.
        spawner.IsStopped = true;

        action.Execute();
        Assert.Empty(log.Calls);

        spawner.IsStopped = false;
        action.Execute();

        Assert.Equal(new[] { "Install(1)", "DoSpawnEffects(1)" }, log.Calls);
    }

    [Fact]
    public void Execute_OnASpawnerWithoutSpawnPoints_NeitherInstallsNorPlaysEffects()
    {
        // With no point to place an enemy at, the batch is empty although 3 are asked for, and the
        // ports are not called at all.
        spawner.Configure(new EnemyToSpawnData(), new List<WorldPosition>(), 3, 2f, 0);

        action.Execute();

        Assert.Empty(log.Calls);
        Assert.Empty(spawner.SpawnedEnemies);
    }
}
