/*
 * Checks how EnemySpawner releases batches of enemies under a cooldown, a limit on living enemies
 * and a stop switch. Configure comes first; Spawn then releases a batch and starts the timer, and
 * UpdateSpawner runs the timer down and drops dead enemies from SpawnedEnemies. That list is what
 * the limit is measured against, so a death frees room only after an update. Most tests build
 * their spawner through Configured.
 */
using Code.Domain.Enemies;
using Code.Domain.Enemies.Spawn;
using WorldPositionDomain;

namespace Code.Domain.Tests.Enemies.Spawn;

public class EnemySpawnerTests
{
    /// <summary>
    /// The limit is tested after an enemy is released, so a full spawner still lets one out. With
    /// amount 3 and limit 6 the batches are 3 and 3, then 1 and 1 although the limit is already
    /// reached. With amount 2 and limit 3 the second batch stops after one enemy. A limit of 0
    /// means no limit.
    /// </summary>
    [Theory]
    [InlineData(3, 6, new[] { 3, 3, 1, 1 })]
    [InlineData(5, 2, new[] { 2, 1, 1 })]
    [InlineData(4, 0, new[] { 4, 4, 4 })]
    [InlineData(2, 3, new[] { 2, 1, 1 })]
    public void Spawn_WithNoDeaths_TestsTheLimitAfterEachEnemy(int amount, int limit, int[] batches)
    {
        var spawner = Configured(amount, limit, cooldown: 1f);

        for (var i = 0; i < batches.Length; i++)
        {
            Assert.Equal(batches[i], spawner.Spawn().Count);
            // One update of a second uses up the cooldown, so the next Spawn is not held back by
            // the timer.
            spawner.UpdateSpawner(1f);
        }
    }

    [Fact]
    public void Spawn_FiveEnemiesOnTwoPoints_UsesThePointsInTurnFromTheFirstInEveryBatch()
    {
        var first = new WorldPosition(1f, 0f, 0f);
        var second = new WorldPosition(2f, 0f, 0f);
        var spawner = new EnemySpawner();
        spawner.Configure(new EnemyToSpawnData(), new List<WorldPosition> { first, second }, 5, 1f, 0);

        for (var batch = 0; batch < 2; batch++)
        {
            var enemies = spawner.Spawn();
            // Five enemies on two points end on the first point. The second batch must start on
            // the first point again; an index carried over would start it on the second.
            var expected = new[] { first, second, first, second, first };
            for (var i = 0; i < expected.Length; i++)
            {
                Assert.Same(expected[i], enemies[i].Position);
            }

            spawner.UpdateSpawner(1f);
        }
    }

    [Fact]
    public void Spawn_AfterABatch_WaitsOutTheCooldown()
    {
        var spawner = Configured(1, 0, cooldown: 4f);
        Assert.Single(spawner.Spawn());

        // After three of the four seconds the timer still holds 1, so Spawn must return an empty
        // batch, not null.
        for (var frame = 1; frame <= 3; frame++)
        {
            spawner.UpdateSpawner(1f);
            Assert.False(spawner.CanSpawn(), $"cooling down after frame {frame}");
            Assert.Empty(spawner.Spawn());
        }

        spawner.UpdateSpawner(1f);

        Assert.True(spawner.CanSpawn());
        Assert.Equal(0f, spawner.Timer);
    }

    [Fact]
    public void StoppedSpawner_KeepsItsTimerAndItsDeadUntilResumed()
    {
        var spawner = Configured(2, 0, cooldown: 3f);
        var batch = spawner.Spawn();
        spawner.UpdateSpawner(1f);
        // Configured gives 10 health, so 1000 damage is sure to kill.
        batch[0].TakeDamage(1000);

        spawner.IsStopped = true;
        // The stopped update is ignored as a whole: the timer stays at 3 - 1 = 2 and the dead
        // enemy stays in the list.
        spawner.UpdateSpawner(5f);

        Assert.Equal(2f, spawner.Timer);
        Assert.Equal(2, spawner.SpawnedEnemies.Count);
        Assert.False(spawner.CanSpawn());

        spawner.IsStopped = false;
        // The first update after resuming does both jobs, taking the timer from 2 to 1 and
        // removing the dead enemy.
        spawner.UpdateSpawner(1f);

        Assert.Equal(1f, spawner.Timer);
        Assert.Same(batch[1], Assert.Single(spawner.SpawnedEnemies));
    }

    [Fact]
    public void StoppedSpawner_WithItsTimerRunOut_ReleasesNothing()
    {
        var spawner = Configured(3, 0, cooldown: 1f);
        // A new spawner has a timer of 0, so the stop is the one thing that holds it back.
        spawner.IsStopped = true;

        Assert.Empty(spawner.Spawn());
        Assert.Empty(spawner.SpawnedEnemies);
    }

    [Fact]
    public void UpdateSpawner_ForgetsTheDeadAndSoFreesRoomUnderTheLimit()
    {
        var spawner = Configured(2, 2, cooldown: 1f);
        var batch = spawner.Spawn();
        batch[0].TakeDamage(1000);
        batch[1].TakeDamage(1000);

        spawner.UpdateSpawner(1f);

        Assert.Empty(spawner.SpawnedEnemies);
        // A full batch of 2 proves that the dead were removed; had they still counted, the limit
        // would have ended the batch after one enemy.
        Assert.Equal(2, spawner.Spawn().Count);
    }

    [Fact]
    public void Spawn_OfNoEnemies_StillRestartsTheCooldown()
    {
        var spawner = Configured(0, 0, cooldown: 2f);

        Assert.Empty(spawner.Spawn());

        // An amount of 0 still counts as a batch and sets the timer to the full cooldown.
        Assert.Equal(2f, spawner.Timer);
        Assert.False(spawner.CanSpawn());
    }

    [Fact]
    public void Configure_AgainLeavesTimerAndReleasedEnemiesAsTheyAre()
    {
        var spawner = Configured(2, 0, cooldown: 3f);
        spawner.Spawn();

        // The new cooldown of 9 does not touch the timer already running at 3, and the two
        // released enemies stay tracked.
        spawner.Configure(new EnemyToSpawnData(), Points(1), 1, 9f, 0);

        Assert.Equal(3f, spawner.Timer);
        Assert.Equal(2, spawner.SpawnedEnemies.Count);
    }

    [Fact]
    public void Spawn_ReleasesEnemiesOfTheRecord()
    {
        var record = new EnemyToSpawnData { Id = "Boss_1", IsBoss = true, Health = 500 };
        var spawner = new EnemySpawner();
        spawner.Configure(record, Points(1), 1, 1f, 0);

        var boss = Assert.Single(spawner.Spawn());

        Assert.IsType<BossEnemy>(boss);
        Assert.Equal("Boss_1", boss.Id);
        Assert.Same(boss, spawner.SpawnedEnemies[0]);
    }

    [Fact]
    public void SpawnerWithoutSpawnPoints_LogsAnErrorAndReleasesNothing()
    {
        var lines = new List<string>();
        // The sink is static and outlives this test, so the finally block must clear it even if
        // Configure throws.
        SpawnerLog.ErrorSink = lines.Add;
        var spawner = new EnemySpawner();
        try
        {
            spawner.Configure(new EnemyToSpawnData { Id = "Zombie_2" }, new List<WorldPosition>(), 3, 1f, 0);
        }
        finally
        {
            SpawnerLog.ErrorSink = null;
        }

        Assert.Equal("[Spawner] Spawner of Zombie_2 has no spawn points; it will release no enemies", Assert.Single(lines));
        Assert.False(spawner.CanSpawn());
        Assert.Empty(spawner.Spawn());
        Assert.Empty(spawner.SpawnedEnemies);
        // Unlike a batch of amount 0, a spawner without points does not start its cooldown.
        Assert.Equal(0f, spawner.Timer);
    }

    private static EnemySpawner Configured(int amount, int limit, float cooldown)
    {
        var spawner = new EnemySpawner();
        spawner.Configure(new EnemyToSpawnData { Health = 10 }, Points(2), amount, cooldown, limit);
        return spawner;
    }

    /// <summary>
    /// The points lie one unit apart on the x axis, starting at 0.
    /// </summary>
    private static List<WorldPosition> Points(int count)
    {
        var points = new List<WorldPosition>();
        for (var i = 0; i < count; i++) points.Add(new WorldPosition(i, 0f, 0f));
        return points;
    }
}
