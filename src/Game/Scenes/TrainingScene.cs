using System.Numerics;
using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Game.Art;
using Game.Templates;
using Game.Training;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Scenes;

/// <summary>
/// The training yard (<c>--scene Training</c>): the player's rig wired by the player installer under a
/// scene root, as a stage does; dummies walking to and fro for the radar, the aim, the shots and the
/// beast's claws; a ledge over a pit that kills; two respawn points; E to fill the energy gauge; and
/// Escape to pause.
/// The scene runs as it is, with no scripted input: the window test that pictures the joystick while
/// dragging and the bar after a hit plays it in-process, injecting the finger and the hit itself.
/// </summary>
public static class TrainingScene
{
    public const string Name = "Training";
    public const string Path = "Scenes/Training";

    /// <summary>Where the character starts, on the first respawn point.</summary>
    public static readonly Vector3 Start = new(-6f, 0f, -8f);

    /// <summary>The respawn points, in order: the start, and the terrace above the pit.</summary>
    public static readonly Vector3[] RespawnPoints = [Start, new(9f, TrainingYard.TerraceHeight, 10f)];

    public static SceneEntry Entry => new(40, Name, Path, Build);

    public static void Build(Scene scene)
    {
        GameContent.EnsureRegistered();
        GameTemplates.EnsureRegistered();
        GameLayers.ApplyCollisionRules();
        // A walk grid (the bot bakes one) comes from the yard's ground, with the engine's cell and agent size.
        Navigation.settings = GameLayers.Navigation(cellSize: 0.5f, agentRadius: 0.5f);
        EnsureServices();
        var moon = new GameObject("Moonlight");
        moon.transform.rotation = Rotations.LookRotation(new Vector3(0.4f, -1f, 0.3f));
        var light = moon.AddComponent<Light>();
        light.color = Palette.Moonlight;
        light.intensity = 1.05f;
        TrainingYard.Build();
        var rig = TemplateRegistry.Get(TemplateNames.Player).Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<PlayerRig>()!;
        rig.PlaceCharacter(Start);
        AddRespawnPoints();
        TrainingCourse.AddDummies();
        new GameObject("Energy Key").AddComponent<TrainingEnergyKey>();
        TrainingHelp.Add();
        PauseScreen.Add(new TrainingPause(new GameObject("Pause Handler").AddComponent<PauseHandler>()));
        AddSceneRoot();
    }

    /// <summary>
    /// The start scene registers the game context and the analytics provider before any stage loads; a
    /// run that starts here registers them itself when they are missing (a fresh, unsaved context).
    /// </summary>
    public static void EnsureServices()
    {
        var services = ServiceLocator.Instance;
        if (!Has<GameContext>(services)) services.RegisterService(new GameContext());
        if (!Has<IAnalyticsProvider>(services))
        {
            services.RegisterService<IAnalyticsProvider>(new FirebaseAnalyticsProvider(services.GetService<GameContext>()));
        }
    }

    private static bool Has<T>(ServiceLocator services) => services.TryGetService<T>(out _);

    private static void AddRespawnPoints()
    {
        var go = new GameObject("Respawn Points");
        var points = go.AddComponent<PlayerRespawnPoints>();
        points.positions = new Transform[RespawnPoints.Length];
        for (var i = 0; i < RespawnPoints.Length; i++)
        {
            var point = new GameObject($"Respawn Point {i + 1}").transform;
            point.SetParent(go.transform, false);
            point.position = RespawnPoints[i];
            points.positions[i] = point;
        }
    }

    // The player installer first, then the yard's, which reads the player it made.
    private static void AddSceneRoot()
    {
        var root = new GameObject("Scene Root");
        root.AddComponent<GameSceneInstaller>();
        var player = new GameObject("Player Installer");
        player.transform.SetParent(root.transform, false);
        player.AddComponent<PlayerInstaller>();
        var training = new GameObject("Training Installer");
        training.transform.SetParent(root.transform, false);
        training.AddComponent<TrainingInstaller>();
    }
}
