/*
 * Covers the spawners' special cases in the loaded arena: the boss release, missing spawn points,
 * unknown ids and broken templates. Tests alter the scene either through the extras callback,
 * which acts before the room is configured, or after Load, when the configuration has already been
 * taken. Failures inside the engine loop are caught and counted there, so the tests read
 * LoggedErrors and EngineLoop.ErrorsCaught instead of expecting exceptions. LoggedErrors is
 * created before Load so that set-up messages are kept too.
 */
using System.Numerics;
using Code.Domain.Enemies;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.LevelsData;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Enemies.Arena;
using Code.Infrastructure.Tests.Fakes;
using Engine.Core;
using Engine.Physics;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.EnemySpawners;

public sealed class SpawnerTests : ArenaTest
{
    [Fact]
    public void ABossSpawner_ReleasesOnce_AnnouncesItAndRemovesItself()
    {
        var stage = ArenaStage.Load();
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        var boss = stage.BossSpawner;
        // These references are taken before the release, because the spawner that holds them
        // removes itself afterwards.
        var fx = boss.fx!;
        var pointer = boss.pointer!;
        var spawnerModel = boss.model!;

        stage.MovePlayer(InBossArea);
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length > 0, 1f));

        Assert.False(fx.activeSelf);
        Assert.False(pointer.activeSelf);
        // The effect and pointer are already off when the boss appears, but the spawner object is
        // only checked as gone a frame later.
        ArenaStage.Frames(1);
        Assert.True(boss == null);
        var body = Assert.Single(ArenaStage.Enemies());
        Assert.IsType<BossEnemy>(body.model);
        // The boss has had at least a frame to move by now, so the tolerance is wider than for a
        // fresh spawn.
        Assert.True(Vector3.Distance(BossPoint, body.transform.position) < 1.5f);

        // Standing in the former area releases nothing more; the model stays tracked, inert.
        ArenaStage.Seconds(3f);
        Assert.Single(ArenaStage.Enemies());
        Assert.Contains(spawnerModel, stage.PauseHandler.trackedSpawners);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ASpawnerWithoutSpawnPoints_LogsAnError_AndReleasesNothing()
    {
        using var errors = new LoggedErrors();
        var stage = ArenaStage.Load(spawnPoints: Array.Empty<Vector3>());
        stage.MovePlayer(InSpawnerArea);
        ArenaStage.Seconds(2f);

        Assert.Empty(ArenaStage.Enemies());
        Assert.Contains("[Spawner] Spawner of " + Skeleton + " has no spawn points; it will release no enemies", errors.Messages);
        // Missing spawn points are reported by a log message and not by an exception, so the
        // loop's error count stays at 0.
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ASpawnerTheRoomDataDoesNotName_StaysUnconfiguredAndDoesNothing()
    {
        Spawner stray = null!;
        var stage = ArenaStage.Load(extras: s =>
        {
            var area = new GameObject("Stray Spawner") { layer = TestLayers.Trigger };
            // Placed under the same parent as the configured spawner, which carries the
            // RoomConfigurator, and over the same area, so the player steps into both.
            area.transform.SetParent(s.Spawner.transform.parent, false);
            area.transform.position = InSpawnerArea + new Vector3(0f, 1f, 0f);
            var volume = area.AddComponent<BoxCollider>();
            volume.isTrigger = true;
            volume.size = new Vector3(6f, 2f, 4f);
            stray = area.AddComponent<Spawner>();
            // Trigger, layer and spawn point are all valid; the id missing from the room data is
            // the only thing that keeps this spawner idle.
            stray.id = new SpawnerId("Spawner_Unknown");
            stray.playerLayer = LayerMask.Bit(TestLayers.Player);
            stray.spawnPositions.Add(s.Spawner.spawnPositions[0]);
        });
        stage.MovePlayer(InSpawnerArea);
        ArenaStage.Frames(5);

        Assert.Null(stray.model);
        Assert.Null(stray.presenter);
        // The two tracked are the arena's ordinary and boss spawners, and the two enemies are the
        // ordinary one's batch; the stray adds to neither.
        Assert.Equal(2, stage.PauseHandler.trackedSpawners.Count);
        Assert.Equal(2, ArenaStage.Enemies().Length);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void SpawnPoints_AreReadWhenTheRoomIsConfigured()
    {
        ArenaData.Register(batch: 1);
        var stage = ArenaStage.Load();
        // Moved after configuration, so the enemy must still appear at the old point. Code that
        // wants to shift a spawn point has to do so before the room is configured.
        stage.Spawner.spawnPositions[0].position = new Vector3(-15f, 0f, 10f);

        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length > 0, 1f));

        Assert.True(Vector3.Distance(SpawnPoints[0], ArenaStage.Enemies()[0].transform.position) < 0.01f);
    }

    [Fact]
    public void ARoomTheRepositoryLacks_StopsTheStageSetUpWithTheRoomMessage()
    {
        using var errors = new LoggedErrors();
        // The id is replaced during loading, before the configurator looks its room up.
        ArenaStage.Load(extras: s =>
            s.Spawner.transform.parent!.GetComponent<Code.Infrastructure.Installers.Stages.RoomConfigurator>()!.id =
                new RoomId("Room_Missing"));

        // The failed lookup is caught by the loop and counted once; it does not escape from Load.
        Assert.Equal(1, EngineLoop.ErrorsCaught);
        Assert.Contains(errors.Messages, e => e.Contains("[Room] Room_Missing not found in room repository", StringComparison.Ordinal));
    }

    [Fact]
    public void ABodyTemplateMissingAPart_FailsTheSpawnNamingIt_AndLeavesNoBodyBehind()
    {
        // Replaces the skeleton's template with a bare object that has none of the parts an enemy
        // body needs.
        Templates.Register(SkeletonTemplate, () => new GameObject("Broken Body"));
        using var errors = new LoggedErrors();
        var stage = ArenaStage.Load();
        stage.MovePlayer(InSpawnerArea);
        ArenaStage.Frames(3);

        Assert.Contains(errors.Messages, e => e.Contains("[EnemyInstaller] The enemy body 'Broken Body' has no EnemyAnimationView.", StringComparison.Ordinal));
        // A failed spawn must clean up after itself: neither the half-built body nor a tracked
        // enemy may remain.
        Assert.Null(GameObject.Find("Broken Body"));
        Assert.Empty(stage.PauseHandler.trackedEnemies);
    }
}
