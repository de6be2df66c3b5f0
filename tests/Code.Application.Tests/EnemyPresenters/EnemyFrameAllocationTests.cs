/*
 * Guards the per-frame enemy and spawner code against heap allocation, which would build up
 * garbage during play. Both tests run the code once or more as a warm-up, read the thread's
 * allocated byte count, run 600 frames and expect no difference.
 */
using Code.Application.EnemyPresenters;
using Code.Application.EnemySpawnPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain.Enemies;
using Code.Domain.Enemies.Spawn;
using WorldPositionDomain;

namespace Code.Application.Tests.EnemyPresenters;

public class EnemyFrameAllocationTests
{
    private const float FrameSeconds = 1f / 60f;

    [Fact]
    public void AChasingAttackingEnemysFrame_AllocatesNothing()
    {
        var body = new SilentEnemyBody();
        // Range 2 with the player at 1.5 keeps the enemy both chasing and attacking.
        var enemy = EnemyFactory.CreateEnemy(new EnemyToSpawnData { Health = 100, AttackRange = 2f });
        var detect = new DetectPlayer(enemy);
        var move = new MoveEnemy(enemy, body, body);
        var attack = new DoEnemyAttack(enemy, body, body);
        var player = new WorldPosition(0f, 0f, 1.5f);
        // Warm-up: one-time costs such as lazily created objects fall outside the measured span.
        RunFrames(60, enemy, detect, move, attack, player);

        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(600, enemy, detect, move, attack, player);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 60 warm-up frames plus 600 measured ones, which proves the body was really driven.
        Assert.Equal(660, body.Frames);
    }

    [Fact]
    public void ASpawnersFrame_WithThePlayerInItsAreaAndTheTimerRunning_AllocatesNothing()
    {
        var log = new CallLog();
        var spawner = new EnemySpawner();
        // The interval of 1000 seconds far exceeds the roughly 10 seconds simulated, so no second
        // batch comes due while measuring.
        spawner.Configure(new EnemyToSpawnData(), new List<WorldPosition> { new(0f, 0f, 0f) }, 1, 1000f, 0);
        var spawn = new SpawnEnemies(spawner, new FakeEnemyInstaller(log), new FakeEnemySpawnerEffects(log));
        // Releases the first enemy and starts the timer; this spawn allocates and so must precede
        // the measurement.
        spawn.Execute();
        spawner.UpdateSpawner(FrameSeconds);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            spawner.UpdateSpawner(FrameSeconds);
            spawn.Execute();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Still the one enemy from the first Execute, so the measured frames were all waiting
        // frames.
        Assert.Single(spawner.SpawnedEnemies);
    }

    // The order the enemy's components run in a frame: sight, movement, cooldown and attack, stun.
    private static void RunFrames(
        int frames, Enemy enemy, DetectPlayer detect, MoveEnemy move, DoEnemyAttack attack, WorldPosition player)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            detect.Execute(player);
            move.Execute();
            enemy.UpdateAttackCooldown(FrameSeconds);
            attack.Execute();
            enemy.HealthSystem.UpdateStunStatus(FrameSeconds);

            // The attack animation's end, which the body's damage dealer reports.
            enemy.IsAttacking = false;
        }
    }
}
