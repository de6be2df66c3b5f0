using System.Numerics;
using Code.Application.Analytics;
using Code.Domain.Enemies;
using Code.Domain.Enemies.Spawn;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.Installers;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Mappers;
using Code.Infrastructure.OptimizationUtils;
using Code.Infrastructure.Player;
using Code.Infrastructure.Settings;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Reporting;
using Game.Scenes;
using Game.Stages;
using Game.Templates;
using Game.Tests.Support;
using WorldPositionDomain;
using PlayerModel = Code.Domain.Player;

namespace Game.Tests.Arena;

/// <summary>The arena loaded headless for a test, with handles on what the tests look at and do.</summary>
internal sealed class ArenaWorld
{
    public const float FrameSeconds = 1f / 60f;

    public static readonly string DataFolder = Path.Combine(Path.GetTempPath(), "bleakmoor-arena-tests");

    private readonly ProblemLog log;

    private ArenaWorld(StageSceneParts parts, RecordingAnalytics analytics)
    {
        this.parts = parts;
        this.analytics = analytics;
        player = Assert.Single(EngineObject.FindObjectsOfType<PlayerInstaller>()).PlayerDomainInstance;
        log = ProblemLog.Start();
    }

    public StageSceneParts parts { get; }

    public RecordingAnalytics analytics { get; }

    public PlayerModel player { get; }

    public GameObject character => parts.rig.character;

    public Vector3 feet => character.transform.position;

    /// <summary>Warnings and errors logged since the scene loaded.</summary>
    public IReadOnlyList<string> problems => log.problems;

    /// <summary>Loads the arena with a fixed seed, headless or drawn by <paramref name="backend"/>; events go to a
    /// recorder, never to a data folder. The stage starts from no stored game, or from <paramref name="savedGame"/>
    /// (the stored text) when given.</summary>
    public static ArenaWorld Load(int seed = 1234, IBackend? backend = null, string? savedGame = null)
    {
        EngineLoop.Reset();
        if (backend is not null) EngineLoop.Backend = backend;
        Log.ConsoleEnabled = false;
        Rng.InitState(seed);
        AppPlatform.Configure(DataFolder);
        PlayerSettings.Reset();
        SavedGameFiles.Replace(AppPlatform.DataPath, savedGame);
        // The run's frame-time telemetry outlives an engine reset: a fresh one per load, so that an upload
        // due after the earlier tests' frames never falls inside this test's.
        PerformanceMonitor.ResetShared();
        var services = ServiceLocator.Instance;
        services.UnregisterService<IAnalyticsProvider>();
        services.UnregisterService<GameContext>();
        // Each load reads its own catalogue: a weapon bought in one test stays out of the next.
        services.UnregisterService<WeaponItemRepository>();
        services.RegisterService(new GameContext());
        var analytics = new RecordingAnalytics();
        services.RegisterService<IAnalyticsProvider>(analytics);
        RunTally.Reset();
        CountingAnalyticsProvider.Reset();
        StageSceneParts parts = null!;
        // At the arena's own build index, the stage that the store's levels are measured against.
        SceneManager.SetBuildList([ArenaScene.Entry with { build = _ => parts = StageScene.Build(ArenaScene.Name) }]);
        SceneManager.LoadSceneNow(ArenaScene.Name);
        return new ArenaWorld(parts, analytics);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) EngineLoop.Step(FrameSeconds);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; returns the frames stepped.</summary>
    public int StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 1; i <= maxFrames; i++)
        {
            EngineLoop.Step(FrameSeconds);
            if (done()) return i;
        }
        return -1;
    }

    /// <summary>Puts the character at <paramref name="at"/> at once, as a respawn does.</summary>
    public void Teleport(Vector3 at) =>
        character.GetComponent<PlayerRespawnPositioner>()!.ChangePlayerPosition(new WorldPosition(at.X, at.Y, at.Z));

    /// <summary>Opens the doors up to and including <paramref name="doorId"/> at once, as the loader opens a door
    /// saved as open, and waits for the rooms behind them to drop into place.</summary>
    public void OpenDoorsThrough(string doorId)
    {
        foreach (var door in parts.world.doors)
        {
            if (!door.isOpen) door.door.SpawnZone();
            if (door.id == doorId) break;
        }
        StepSeconds(parts.world.layout.doorEffects.moveDuration + 0.1f);
    }

    /// <summary>Stops the character shooting, so an enemy lives as long as a test needs it.</summary>
    public void HoldFire() => character.GetComponent<PlayerWeaponShooter>()!.enabled = false;

    /// <summary>Presses and lets go of <paramref name="key"/>, a frame each.</summary>
    public void Press(Key key)
    {
        InputSystem.InjectKeyDown(key);
        Step(1);
        InputSystem.InjectKeyUp(key);
        Step(1);
    }

    /// <summary>An enemy of kind <paramref name="kindId"/> brought in by the scene's enemy installer at <paramref name="at"/>.</summary>
    public EnemyBody Summon(string kindId, Vector3 at)
    {
        var repository = Resources.LoadNew<EnemyRepository>("Repositories/EnemyRepository")!;
        var record = MapEnemyToSpawnData.ToDomain(repository.GetEnemyDataById(kindId));
        record.Position = new WorldPosition(at.X, at.Y, at.Z);
        var enemy = EnemyFactory.CreateEnemy(record);
        parts.enemyInstaller.Install(enemy);
        foreach (var health in EngineObject.FindObjectsOfType<EnemyHealthDisplay>())
        {
            if (ReferenceEquals(health.model, enemy)) return new EnemyBody(enemy, health);
        }
        throw new InvalidOperationException("The installed enemy has no body.");
    }

    /// <summary>The pickups in the scene, of kind <typeparamref name="T"/>.</summary>
    public static T[] Pickups<T>() where T : Resource => EngineObject.FindObjectsOfType<T>();

    /// <summary>An enemy model with its body.</summary>
    internal sealed record EnemyBody(Enemy model, EnemyHealthDisplay health)
    {
        public GameObject gameObject => health.gameObject;

        public Vector3 position => health.transform.position;
    }
}
