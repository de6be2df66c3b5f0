/*
 * Builds a two-room stage from inline JSON and inspects the objects that result. Some tests stop
 * at the StageWorld from StageBuilder; others build the whole StageScene, move the player and step
 * the engine by hand to see what the spawners release. Both ways go through Register first,
 * because the engine, its resources and its log are static and must be reset and filled before a
 * scene loads.
 */
using System.Numerics;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.Installers.Stages;
using Code.Infrastructure.LevelsData;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Game.Stages;
using Game.Templates;
using Game.Tests.Arena;
using Game.Tests.Support;
using RoomIdMark = Code.Infrastructure.EnvironmentUtils.RoomId;

namespace Game.Tests.Stages;

/// <summary>The stage builder from small layouts: what each piece of data becomes in the scene.</summary>
public class StageBuilderTests
{
    /// <summary>
    /// The rooms differ on purpose. North has a raised floor, a boss spawner, one wall that may
    /// fade and one that may not, and props; South leaves out the optional fields, so it shows the
    /// defaults. The names Test and TestRooms must match the paths used in Register.
    /// </summary>
    private const string Layout = """
        { "stageId": "Test", "roomRepositoryName": "TestRooms", "playerStart": [0, 0, -3],
          "respawnPoints": [[0, 0, -3], [4, 0, 4]],
          "killZones": [{ "center": [0, -6, 0], "size": [20, 2, 20] }],
          "rooms": [
            { "id": "North", "floors": [{ "min": [-6, 0], "max": [6, 8], "height": 0.5 }],
              "walls": [{ "from": [-6, 8], "to": [6, 8] }, { "from": [6, 0], "to": [6, 8], "fades": false }],
              "spawners": [{ "id": "N1", "boss": true, "center": [0, 0.5, 4], "radius": 2.5, "points": [[1, 0.5, 5], [-1, 0.5, 5]] }],
              "scenery": [{ "kind": "Pillar", "position": [3, 0.5, 3] }, { "kind": "Rock", "position": [-3, 0.5, 3], "scale": 1.5 }] },
            { "id": "South", "floors": [{ "min": [-6, -8], "max": [6, 0] }],
              "walls": [], "spawners": [{ "id": "S1", "center": [0, 0, -4], "radius": 3, "points": [[2, 0, -5]] }], "scenery": [] }
          ] }
        """;

    /// <summary>
    /// S1 gives no limit, unlike N1. Its batch of 2 is the count the player test expects.
    /// </summary>
    private const string Rooms = """
        { "roomConfigurations": [
            { "id": { "value": "North" }, "spawners": [{ "id": { "value": "N1" }, "enemy": "skeleton_boss", "amountToSpawn": 1, "limit": 1, "spawnInterval": 1 }] },
            { "id": { "value": "South" }, "spawners": [{ "id": { "value": "S1" }, "enemy": "skeleton", "amountToSpawn": 2, "spawnInterval": 5 }] } ] }
        """;

    [Fact]
    public void TheRooms_BecomeConfigurators_WithFloorsNamedForThem_FadingWalls_AndProps()
    {
        var world = Build(Layout);

        Assert.Equal(["North", "South"], world.rooms.ConvertAll(r => r.id.Value));
        Assert.Equal("Test", world.stageId.Value);
        // Each room has one floor, so floor indexes follow room order here.
        var north = world.floors[0];
        Assert.Equal((GameLayers.Ground, "North"), (north.layer, north.GetComponent<RoomIdMark>()!.Value));
        // The height in the data is the walking surface, so it is the top of the collider that
        // must lie at 0.5, compared to 4 decimals.
        Assert.Equal(0.5f, north.GetComponent<BoxCollider>()!.bounds.max.Y, 4);
        Assert.Equal("South", world.floors[1].GetComponent<RoomIdMark>()!.Value);
        // Both walls are North's, as South lists none.
        var walls = Array.FindAll(EngineObject.FindObjectsOfType<BoxCollider>(), c => c.gameObject.layer == GameLayers.Environment);
        Assert.Equal(2, walls.Length);
        var pillar = Array.Find(EngineObject.FindObjectsOfType<BoxCollider>(), c => c.gameObject.name == SceneryKinds.Pillar)!;
        Assert.Equal(GameLayers.Obstacle, pillar.gameObject.layer);
        // The wall that may not fade and the rock stay solid; the other wall and the tall pillar fade, each on its own.
        Assert.Equal(2, world.blockers.Count);
        Assert.Contains(world.blockers, b => b.gameObject == pillar.gameObject);
        // A shared material would make one blocker's fade show on the other.
        Assert.NotSame(world.blockers[0].transparentMaterials[0], world.blockers[1].transparentMaterials[0]);
        Assert.All(world.blockers, b => Assert.True(b.transparentMaterials[0].transparent));
        // The wall runs from x -6 to 6, but its collider reaches half a unit past each end, to
        // -6.5 and 6.5, and stands 3 high.
        var wall = world.blockers[0].GetComponent<BoxCollider>()!.bounds;
        Assert.Equal((-6.5f, 6.5f, 3f), (wall.min.X, wall.max.X, wall.size.Y), new ToleranceComparer(0.01f));
    }

    [Fact]
    public void TheSpawners_HaveTheirAreas_AndTheirPointsInOrder_AndABossOneItsMarkerPulseAndSound()
    {
        var world = Build(Layout);

        // Spawners are listed in room order across the whole stage. The boss flag in the data
        // decides which of the two types each becomes.
        Assert.Equal(["N1", "S1"], world.spawners.ConvertAll(s => s.Id));
        var boss = Assert.IsType<BossSpawner>(world.spawners[0]);
        var area = boss.GetComponent<SphereCollider>()!;
        Assert.True(area.isTrigger);
        Assert.Equal(2.5f, area.radius);
        // Points are world positions: a written height of 0.5 stays 0.5 and the floor's height is
        // not added. Their order must survive as well.
        Assert.Equal([new Vector3(1f, 0.5f, 5f), new Vector3(-1f, 0.5f, 5f)], boss.spawnPositions.ConvertAll(t => t.position));
        Assert.True(boss.playerLayer.Contains(GameLayers.Player));
        Assert.NotNull(boss.spawnParticles);
        Assert.NotNull(boss.fx);
        Assert.True(boss.pointer!.transform.position.Y > 3f);
        Assert.Equal(Game.Art.Sounds.GameSounds.boss_appeared, boss.spawnSoundId);
        Assert.IsNotType<BossSpawner>(world.spawners[1]);
        // The children are searched too, since a plain spawner could carry the boss objects
        // without being a BossSpawner.
        Assert.DoesNotContain(world.spawners[1].GetComponentsInChildren<Transform>(), t => t.gameObject.name is "Boss Marker" or "Boss Pulse");
    }

    [Fact]
    public void KillZonesAndRespawnPoints_ComeAsWritten()
    {
        var world = Build(Layout);

        var zone = Assert.Single(world.killZones);
        var volume = zone.GetComponent<BoxCollider>()!;
        Assert.True(volume.isTrigger);
        Assert.Equal(new Vector3(20f, 2f, 20f), volume.size);
        Assert.Equal(new Vector3(0f, -6f, 0f), zone.transform.position);
        // Respawn points come back in the domain's position type and are turned into vectors to
        // compare. Order counts here too.
        Assert.Equal([new Vector3(0f, 0f, -3f), new Vector3(4f, 0f, 4f)], Array.ConvertAll(world.respawnPoints.GetPositions(), p => new Vector3(p.X, p.Y, p.Z)));
        Assert.Equal(new Vector3(0f, 0f, -3f), world.playerStart);
    }

    [Fact]
    public void AStageScene_ConfiguresTheSpawnersItsRoomRepositoryNames_AndBringsEnemiesToThePlayer()
    {
        Register(Layout, Rooms);
        StageSceneParts parts = null!;
        SceneManager.LoadScene("Test", _ => parts = StageScene.Build("Test"));
        // One frame is run before the spawners' models are inspected.
        EngineLoop.Step(1f / 60f);

        Assert.All(parts.world.spawners, s => Assert.NotNull(s.model));
        Assert.Equal(2, parts.pauseHandler.trackedSpawners.Count);
        // Puts the player at the centre of S1's area, which has radius 3. N1's centre is 8 units
        // away along z with radius 2.5, so the boss must stay out of the count.
        parts.rig.character.GetComponent<Code.Infrastructure.Player.PlayerRespawnPositioner>()!
            .ChangePlayerPosition(new WorldPositionDomain.WorldPosition(0f, 0f, -4f));
        // Five frames are about 0.08 s, far below S1's interval of 5 s, so the 2 enemies found are
        // its first batch alone.
        for (var i = 0; i < 5; i++) EngineLoop.Step(1f / 60f);
        Assert.Equal(2, EngineObject.FindObjectsOfType<EnemyHealthDisplay>().Length);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ASpawnerWithoutPoints_IsReportedAtSetUp_AndReleasesNothing()
    {
        // Only S1's points have this text, so N1 keeps its own. If the fragment stopped matching,
        // the stage would stay valid and the single expected error would be missing.
        Register(Layout.Replace("\"points\": [[2, 0, -5]]", "\"points\": []"), Rooms);
        var errors = new List<string>();
        // A named function rather than an inline lambda, so that the same handler can be removed
        // afterwards.
        void Listen(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors.Add(text);
        }
        // Subscribed before the scene loads, because the error is expected during set-up.
        Log.MessageLogged += Listen;
        try
        {
            StageSceneParts parts = null!;
            SceneManager.LoadScene("Test", _ => parts = StageScene.Build("Test"));
            parts.rig.character.GetComponent<Code.Infrastructure.Player.PlayerRespawnPositioner>()!
                .ChangePlayerPosition(new WorldPositionDomain.WorldPosition(0f, 0f, -4f));
            // Two seconds of frames with the player inside the area: an error repeated on each
            // frame would break the count of one, and a late release would show up as an enemy.
            for (var i = 0; i < 120; i++) EngineLoop.Step(1f / 60f);

            Assert.Single(errors);
            Assert.Empty(EngineObject.FindObjectsOfType<EnemyHealthDisplay>());
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        }
        finally
        {
            // The event is static, so a handler left behind would go on receiving messages from
            // later tests.
            Log.MessageLogged -= Listen;
        }
    }

    /// <summary>
    /// Relies on LoadScene running the callback before it returns; otherwise the world would still
    /// be null here.
    /// </summary>
    private static StageWorld Build(string layout)
    {
        Register(layout, Rooms);
        StageWorld world = null!;
        SceneManager.LoadScene("Test", _ => world = StageBuilder.Build(StageLayoutReader.Load("Test")));
        return world;
    }

    private static void Register(string layout, string rooms)
    {
        // The reset comes first so that it cannot undo the registrations below.
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        // A stage reads and writes the stored game: a folder of the tests' own, with none stored.
        AppPlatform.Configure(ArenaWorld.DataFolder);
        SavedGameFiles.Replace(AppPlatform.DataPath, null);
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        // Registered paths carry no file extension. The second must agree with the layout's
        // roomRepositoryName.
        Resources.Register("Stages/Test", layout);
        Resources.Register("Repositories/TestRooms", rooms);
    }

    /// <summary>
    /// Compares wall bounds, which are computed floats, component by component. With a tolerance of
    /// 0.01, 6.495 equals 6.5 but 6.52 does not.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance && MathF.Abs(a.Item3 - b.Item3) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }
}
