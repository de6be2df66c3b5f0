/*
 * Builds a complete small arena scene in code and lets tests run it frame by frame. Load creates
 * everything in the scene-load callback: the installers and pause handler, then the ground, the
 * room with its two spawners, and the player last. Tests then advance time with Frames, Seconds or
 * Until, move the character with MovePlayer and search the live scene for enemies and pickups. The
 * installers find the room data by name, so the data from ArenaData must be registered before
 * Load.
 */
using System.Numerics;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Installers.Stages;
using Code.Infrastructure.LevelsData;
using Code.Infrastructure.LootResources;
using Engine.Core;
using Engine.Physics;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.Enemies.Arena;

/// <summary>
/// A small stage built as the game's stages are: a floor that ends at a ledge over a kill zone, a wall
/// between the skeleton spawner's points and its area, a boss spawner beside it, the stage root with the
/// player, enemy creation and stage installers, the pause handler, the enemy installer and the player.
/// </summary>
internal sealed class ArenaStage
{
    public const float FrameSeconds = 1f / 60f;

    public ArenaPlayer Player { get; private set; } = null!;

    public PlayerInstaller PlayerInstaller { get; private set; } = null!;

    public PauseHandler PauseHandler { get; private set; } = null!;

    public EnemyInstaller EnemyInstaller { get; private set; } = null!;

    public Spawner Spawner { get; private set; } = null!;

    public BossSpawner BossSpawner { get; private set; } = null!;

    public GameObject Wall { get; private set; } = null!;

    /// <summary>
    /// Asks the installer on each read and keeps no copy, so it depends on the installer having
    /// created the model.
    /// </summary>
    public Code.Domain.Player PlayerModel => PlayerInstaller.PlayerDomainInstance;

    public PlayerResourcesBag Bag => Player.Part<PlayerResourcesBag>();

    /// <summary>Builds and wakes the stage; <paramref name="spawnPoints"/> replaces the skeleton spawner's points.</summary>
    public static ArenaStage Load(Vector3[]? spawnPoints = null, Action<ArenaStage>? extras = null)
    {
        var stage = new ArenaStage();
        // The objects are made in the callback so that they belong to the new scene. The extras
        // run after Create and can therefore use the stage's properties, such as Wall or Spawner.
        SceneManager.LoadScene("Arena", _ =>
        {
            stage.Create(spawnPoints ?? SpawnPoints);
            extras?.Invoke(stage);
        });
        return stage;
    }

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(FrameSeconds);
        }
    }

    /// <summary>
    /// Rounds up, so that a part of a frame still gets a whole step: 0.06 seconds are 3.6 frames
    /// and run as 4.
    /// </summary>
    public static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until <paramref name="done"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public static bool Until(Func<bool> done, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            // Checked before the step, so a condition that already holds costs no frame.
            if (done())
            {
                return true;
            }

            EngineLoop.Step(FrameSeconds);
        }

        // The last step has not been checked yet, so one more look is needed. With a maxSeconds of
        // 0 this is the only check and no frame runs.
        return done();
    }

    /// <summary>The living enemy bodies, in scene order.</summary>
    public static EnemyHealthDisplay[] Enemies() => EngineObject.FindObjectsOfType<EnemyHealthDisplay>();

    /// <summary>The enemy bodies not yet dead (a dead body stays a moment before it is removed).</summary>
    public static EnemyHealthDisplay[] LivingEnemies() =>
        Array.FindAll(Enemies(), static e => !e.model.HealthSystem.IsDead);

    public static Resource[] Pickups() => EngineObject.FindObjectsOfType<Resource>();

    /// <summary>Puts the character at <paramref name="position"/> at once (the controller starts from there).</summary>
    public void MovePlayer(Vector3 position) => Player.Body.transform.position = position;

    private void Create(Vector3[] spawnPoints)
    {
        var root = new GameObject("Stage");
        // The player, spawner and stage installers become children of this root, while the pause
        // handler and the enemy installer stand on objects of their own.
        root.AddComponent<GameSceneInstaller>();
        PlayerInstaller = Child(root, "Player Installer").AddComponent<PlayerInstaller>();
        Child(root, "Enemy Installer Setup").AddComponent<EnemySpawnersInstaller>();
        // The same constant forms the path under which ArenaData registers the rooms; the two must
        // agree or the stage finds no room data.
        Child(root, "Stage Installer").AddComponent<StageInstaller>().roomRepositoryName = RoomRepositoryName;
        PauseHandler = new GameObject("Pause").AddComponent<PauseHandler>();
        EnemyInstaller = new GameObject("Enemies").AddComponent<EnemyInstaller>();
        CreateGround();
        CreateRoom(spawnPoints);
        // The start at x = 12 is outside both spawner areas, which end at x = 3 and x = -9, so
        // loading the stage does not put the player in one.
        Player = ArenaPlayer.Create(PlayerStart);
    }

    private void CreateGround()
    {
        TestLayers.UseForNavigation();
        // One unit thick and centred at -0.5, so the top is at height 0. A width of 40 puts the
        // ledge at x = 20.
        Block("Floor", TestLayers.Ground, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        // Stands on the floor from height 0 to 3 and runs from x = -5 to 5. The default spawn
        // points at z = 3 and the area at z = -5 are on opposite sides, so the straight way
        // between them is closed.
        Wall = Block("Wall", TestLayers.Environment, new Vector3(0f, 1.5f, 0f), new Vector3(WallHalfLength * 2f, 3f, 0.5f));
        var zone = new GameObject("Kill Zone") { layer = TestLayers.Trigger };
        zone.transform.position = new Vector3(26f, -5f, 0f);
        var volume = zone.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        // Together with the position this covers x from 20 to 32 and heights from -7 to -3. The
        // floor's underside is at -1, so a character walking on the floor is not in the zone and
        // has to fall past the ledge first.
        volume.size = new Vector3(12f, 4f, 40f);
        zone.AddComponent<KillZone>();
    }

    private void CreateRoom(Vector3[] spawnPoints)
    {
        var room = new GameObject("Room 1");
        room.AddComponent<RoomConfigurator>().id = new Code.Infrastructure.LevelsData.RoomId(Room);
        Spawner = Area<Spawner>(room, SkeletonSpawner, InSpawnerArea, spawnPoints);
        // ArenaIds is spelled out because plain BossSpawner means this class's own property here.
        BossSpawner = Area<BossSpawner>(room, ArenaIds.BossSpawner, InBossArea, new[] { BossPoint });
        BossSpawner.fx = Child(BossSpawner.gameObject, "Fx");
        BossSpawner.pointer = Child(BossSpawner.gameObject, "Pointer");
    }

    /// <summary>
    /// Both spawners share this setup; T picks the component, and the id must be one that ArenaData
    /// lists for the room.
    /// </summary>
    private static T Area<T>(GameObject room, string id, Vector3 centre, Vector3[] points) where T : Spawner, new()
    {
        var area = Child(room, id);
        area.layer = TestLayers.Trigger;
        // Raised by 1 so that the box, 2 high, stands on the floor. At 6 by 4 the skeleton area
        // covers x from -3 to 3 and z from -7 to -3.
        area.transform.position = centre + new Vector3(0f, 1f, 0f);
        var volume = area.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(6f, 2f, 4f);
        var spawner = area.AddComponent<T>();
        spawner.id = new SpawnerId(id);
        spawner.playerLayer = LayerMask.Bit(TestLayers.Player);
        spawner.spawnParticles = Templates.Get(EnemyBodies.HitParticles);
        for (var i = 0; i < points.Length; i++)
        {
            // The points get no parent, so their positions are world positions and do not shift
            // with the area.
            var point = new GameObject("Spawn Point " + i).transform;
            point.position = points[i];
            spawner.spawnPositions.Add(point);
        }

        return spawner;
    }

    private static GameObject Block(string name, int layer, Vector3 centre, Vector3 size)
    {
        var block = new GameObject(name) { layer = layer };
        block.transform.position = centre;
        block.AddComponent<BoxCollider>().size = size;
        return block;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        // With false the child keeps its local position, so it starts at the parent's place; Area
        // then moves its object in world space.
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
