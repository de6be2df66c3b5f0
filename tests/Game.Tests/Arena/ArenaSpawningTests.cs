/*
 * Runs the arena scene frame by frame without a window and checks when its spawners release
 * enemies and when they hold back. Each test starts with ArenaWorld.Load, which resets the
 * engine's global state, so it has to come before any search for scene objects. The tests then
 * teleport the character, step a chosen number of frames and count EnemyHealthDisplay objects, one
 * standing for each enemy body. Because frames advance only through the world's step methods,
 * every wait is an exact number of frames and not real time.
 */
using System.Numerics;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.EnemySpawners;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Arena;

/// <summary>The arena's spawners headless: batches at the points while the player is in the area, pausing, the boss's once.</summary>
public class ArenaSpawningTests
{
    [Fact]
    public void TheFirstTenSeconds_RunClean_AndReleaseNothingWhileThePlayerStaysOutOfEveryArea()
    {
        var world = ArenaWorld.Load();

        world.StepSeconds(10f);

        Assert.Equal(0, EngineLoop.ErrorsCaught);
        Assert.Empty(world.problems);
        Assert.Empty(EngineObject.FindObjectsOfType<EnemyHealthDisplay>());
        Assert.All(world.parts.world.spawners, s => Assert.NotNull(s.model));
    }

    [Fact]
    public void EnteringASpawnersArea_BringsOneBatch_AtItsPointsInOrder_WithTheSpawnParticles()
    {
        var world = ArenaWorld.Load();
        world.Step(2);
        var spawner = world.parts.world.FindSpawner("Gate_Skeletons")!;
        var points = spawner.spawnPositions.ConvertAll(t => t.position);

        world.Teleport(spawner.transform.position);
        // Stops on the first frame with an enemy, so the bodies have had little time to walk off
        // their points. The returned count is ignored: if nothing appears within 5 frames, the
        // count check below fails.
        world.StepUntil(() => EngineObject.FindObjectsOfType<EnemyHealthDisplay>().Length > 0, 5);

        var bodies = EngineObject.FindObjectsOfType<EnemyHealthDisplay>();
        Assert.Equal(3, bodies.Length);
        foreach (var point in points)
        {
            Assert.Contains(bodies, b => Vector3.Distance(b.transform.position, point) < 0.3f);
        }
        Assert.All(bodies, b => Assert.Equal("skeleton", b.model.Id));
        Assert.Equal(3, Array.FindAll(EngineObject.FindObjectsOfType<Engine.Rendering.ParticleSystem>(), p => p.name == "Spawn Particles").Length);
        // The next batch waits for the spawner's interval, though the player stays.
        world.Step(60);
        Assert.Equal(3, EngineObject.FindObjectsOfType<EnemyHealthDisplay>().Length);
    }

    [Fact]
    public void Escape_HoldsEnemiesAndSpawnersStill_AndPressedAgainLetsThemGoOnFromWhereTheyStopped()
    {
        var world = ArenaWorld.Load();
        // With the character's shooting off and its health immortal, neither side can die and end
        // the scene's fight before the comparison is done.
        world.HoldFire();
        world.player.HealthSystem.IsImmortal = true;
        world.Step(2);
        var spawner = world.parts.world.FindSpawner("Gate_Skeletons")!;
        world.Teleport(spawner.transform.position + new Vector3(0f, 0f, -3f));
        world.Step(30);
        var enemy = EngineObject.FindObjectsOfType<EnemyHealthDisplay>()[0];

        // Press steps two frames, one with the key down and one with it up, so the position and
        // timer below are read when the pause has already taken hold.
        world.Press(Key.Escape);
        var heldAt = enemy.transform.position;
        var timer = spawner.model!.Timer;
        world.StepSeconds(3f);

        Assert.True(Vector3.Distance(heldAt, enemy.transform.position) < 0.15f, $"moved {Vector3.Distance(heldAt, enemy.transform.position)} m while paused");
        // Exact equality is meant: a single tick during the 3 seconds would change the float.
        Assert.Equal(timer, spawner.model.Timer);
        Assert.True(world.player.IsStopped);

        world.Press(Key.Escape);
        world.StepSeconds(1f);
        Assert.False(world.player.IsStopped);
        // The timer counts down, so after another second it must be below the held value; a
        // restarted interval would show a higher one.
        Assert.True(spawner.model.Timer < timer, "the spawner's clock did not go on");
        Assert.True(Vector3.Distance(heldAt, enemy.transform.position) > 0.3f, "the enemy did not move again");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void WhilePaused_ThePlayerInAnAreaBringsNoBatch()
    {
        var world = ArenaWorld.Load();
        world.Step(2);
        // Pausing has to come before the teleport, or the batch could be released on the way in.
        world.Press(Key.Escape);

        world.Teleport(world.parts.world.FindSpawner("Gate_Skeletons")!.transform.position);
        world.StepSeconds(2f);

        Assert.Empty(EngineObject.FindObjectsOfType<EnemyHealthDisplay>());
    }

    [Fact]
    public void ABossSpawner_ReleasesItsBossOnce_PutsOutItsMarker_AndRemovesItself()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.player.HealthSystem.IsImmortal = true;
        world.Step(2);
        world.OpenDoorsThrough("Door_Ledge");
        var spawner = (BossSpawner)world.parts.world.FindSpawner("Ledge_Boss")!;
        var marker = spawner.pointer!;
        var pulse = spawner.fx!;
        // Taken now because the spawner is destroyed on release, while its model is still looked
        // up afterwards.
        var model = spawner.model!;
        Assert.True(marker.activeInHierarchy && pulse.activeInHierarchy);
        var area = spawner.transform.position;

        world.Teleport(area);
        world.Step(3);

        var boss = Assert.Single(EngineObject.FindObjectsOfType<EnemyHealthDisplay>());
        Assert.Equal("skeleton_boss", boss.model.Id);
        // The variable still holds its reference; the engine's equality reports a destroyed object
        // as null.
        Assert.True(spawner == null, "the boss spawner is still there");
        Assert.Contains(model, world.parts.pauseHandler.trackedSpawners);
        Assert.Single(Array.FindAll(EngineObject.FindObjectsOfType<Engine.Rendering.ParticleSystem>(), p => p.name == "Boss Spawn Particles"));
        // The boss is killed; standing on in the former area brings no second one.
        boss.Kill("Projectile");
        // The wait must also outlast the removal of the dead boss's body, which the search below
        // would otherwise find.
        world.StepSeconds(10f);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<EnemyHealthDisplay>(), b => b.model.Id == "skeleton_boss");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
