using System.Numerics;
using Code.Application.Analytics;
using Code.Domain.Enemies;
using Code.Domain.Enemies.Spawn;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Mappers;
using Code.Infrastructure.Player;
using Code.Infrastructure.Weapons;
using Engine.Core;
using Engine.Platform;
using Game.Scenes;
using Game.Stages;
using Game.Templates;
using Game.Templates.Pickups;
using WorldPositionDomain;

namespace Bleakmoor.Bench.Arena;

/// <summary>
/// The arena stage as the game builds it, loaded for the benchmark: the character walking a loop in the hall,
/// 150 enemies of the three kinds spread over the three rooms and all chasing it (they see it from anywhere
/// and never get to strike, so the figure is the chase's), 100 bullets circling over the hall's walls, and
/// 300 pickups lying at the far end of the gate yard, out of the character's reach. The character holds its fire: the
/// bullets in flight stand for its shots. Every door is opened first, its room's scenery dropped in at once and
/// its blockers gone with the first frame, so enemies in the gate yard and on the ledge can reach the hall.
/// The stage's spawners are switched off, so no batch comes mid-measure.
/// </summary>
internal sealed class ArenaLoad
{
    // The hall's west half, where neither a wall nor the gate's stone frame comes between the camera and the
    // character: a blocker turning see-through and back swaps its materials, which copies the renderer's
    // material list.
    private static readonly Vector3 LoopCentre = new(-6.5f, 0f, 5.4f);

    private static readonly string[] Kinds = ["skeleton", "putrid_zombie", "metal_zombie"];
    private static readonly string[] PickupKinds =
        [PickupTemplateNames.Gold, PickupTemplateNames.Wood, PickupTemplateNames.Rock, PickupTemplateNames.Metal, PickupTemplateNames.DarkOrb, PickupTemplateNames.Rune];

    private readonly List<Enemy> enemies = new();
    private StageSceneParts parts = null!;
    private LoopWalker walker = null!;

    public int enemyCount => CountLiving();

    public int projectileCount => EngineObject.FindObjectsOfType<LinearProjectile>().Length;

    public int pickupCount => EngineObject.FindObjectsOfType<Resource>().Length;

    public Vector3 characterAt => parts.rig.character.transform.position;

    public GameObject character => parts.rig.character;

    public static ArenaLoad Build(string dataFolder, int enemyCount, int projectileCount, int pickupCount)
    {
        var load = new ArenaLoad();
        RegisterServices(dataFolder);
        SceneManager.LoadScene(ArenaScene.Name, _ => load.parts = StageScene.Build(ArenaScene.Name));
        var character = load.parts.rig.character;
        character.GetComponent<PlayerWeaponShooter>()!.enabled = false;
        character.GetComponent<PlayerRespawnPositioner>()!.ChangePlayerPosition(new WorldPosition(LoopCentre.X, 0f, LoopCentre.Z - LoopWalker.Radius));
        load.walker = character.AddComponent<LoopWalker>();
        load.walker.centre = LoopCentre;
        load.OpenDoors();
        load.HoldSpawners();
        load.SpreadEnemies(enemyCount);
        ProjectileOrbit.Launch(projectileCount, new Vector3(0f, 3.6f, 9f), 7.5f);
        // Rows at the gate yard's far end, more than the harvest radius from the hall's loop.
        LayPickups(pickupCount, new Vector3(-8f, 1f, -13.5f), new Vector2(16f, 6f));
        return load;
    }

    /// <summary>From now on the character is carried round its loop, its own navigation and radar off.</summary>
    public void CarryCharacter() => walker.carry = true;

    private static void RegisterServices(string dataFolder)
    {
        AppPlatform.Configure(dataFolder);
        var services = ServiceLocator.Instance;
        services.UnregisterService<IAnalyticsProvider>();
        services.UnregisterService<GameContext>();
        var context = new GameContext();
        services.RegisterService(context);
        var silent = new AnalyticsService(new AnalyticsOptions { DataFolder = dataFolder, Enabled = false });
        services.RegisterService<IAnalyticsProvider>(new FirebaseAnalyticsProvider(context, silent));
    }

    private void OpenDoors()
    {
        // At once: scenery dropping through the bullets' circle would stop some of them.
        parts.world.doorEffects!.moveDuration = 0f;
        foreach (var door in parts.world.doors) door.door.SpawnZone();
    }

    // The loop crosses a spawner's area: its batches would bring new bodies into the measured frames.
    private void HoldSpawners()
    {
        foreach (var spawner in parts.world.spawners) spawner.enabled = false;
    }

    private void SpreadEnemies(int count)
    {
        var repository = Resources.LoadNew<EnemyRepository>("Repositories/EnemyRepository")!;
        for (var i = 0; i < count; i++)
        {
            var record = MapEnemyToSpawnData.ToDomain(repository.GetEnemyDataById(Kinds[i % Kinds.Length]));
            record.Position = Spot(i, count);
            record.DetectionRange = 200f;
            record.AttackRange = 0f;
            var enemy = EnemyFactory.CreateEnemy(record);
            parts.enemyInstaller.Install(enemy);
            enemies.Add(enemy);
        }
    }

    // Rows over the three rooms' floors, a third in each, kept clear of the walls.
    private static WorldPosition Spot(int i, int count)
    {
        var third = Math.Max(1, (count + 2) / 3);
        var room = i / third;
        var k = i % third;
        var x = -7f + 14f * (k % 10) / 9f;
        var row = k / 10;
        float z = room switch
        {
            0 => -12f + 1.6f * row,
            1 => 1.5f + 1.4f * row + (row >= 5 ? 2.2f : 0f),
            _ => 19.5f + 1.4f * row,
        };
        if (room == 2) x = Math.Min(x, -0.5f);
        return new WorldPosition(x, 0f, z);
    }

    /// <summary>Lays pickups of every kind in rows of 20 over the ground from <paramref name="corner"/>
    /// (its height is the drop height) across <paramref name="size"/> metres (x, z).</summary>
    public static void LayPickups(int count, Vector3 corner, Vector2 size)
    {
        var rows = Math.Max(1, (count + 19) / 20 - 1);
        for (var i = 0; i < count; i++)
        {
            var at = corner + new Vector3(size.X * (i % 20) / 19f, 0f, size.Y * (i / 20) / rows);
            var pickup = Templates.Get(PickupKinds[i % PickupKinds.Length]).Instantiate<Resource>(at, Quaternion.Identity);
            pickup.Spawn(1, at);
        }
    }

    private int CountLiving()
    {
        var living = 0;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (!enemies[i].HealthSystem.IsDead) living++;
        }
        return living;
    }
}
