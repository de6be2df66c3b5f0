using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Scenes;
using Game.Templates;
using Game.Tests.Arena;
using Game.Tests.Support;
using Game.Training;

namespace Game.Tests.Training;

/// <summary>The training scene loaded headless for a test, with handles on what the tests look at.</summary>
internal sealed class TrainingWorld
{
    private static readonly string DataFolder = Path.Combine(Path.GetTempPath(), "bleakmoor-training-tests");

    private readonly ProblemLog log;

    private TrainingWorld(RecordingAnalytics analytics)
    {
        this.analytics = analytics;
        rig = Assert.Single(EngineObject.FindObjectsOfType<PlayerRig>());
        dummies = EngineObject.FindObjectsOfType<TrainingDummy>();
        killZone = Assert.Single(EngineObject.FindObjectsOfType<TrainingKillZone>());
        player = Assert.Single(EngineObject.FindObjectsOfType<PlayerInstaller>()).PlayerDomainInstance;
        log = ProblemLog.Start();
    }

    public PlayerRig rig { get; }

    /// <summary>The analytics events of the run, recorded instead of sent.</summary>
    public RecordingAnalytics analytics { get; }

    public TrainingDummy[] dummies { get; }

    public TrainingKillZone killZone { get; }

    public Code.Domain.Player player { get; }

    /// <summary>Warnings and errors logged since the scene loaded.</summary>
    public IReadOnlyList<string> problems => log.problems;

    /// <summary>Loads the scene headless, or drawn by <paramref name="backend"/>.</summary>
    public static TrainingWorld Load(IBackend? backend = null)
    {
        EngineLoop.Reset();
        if (backend is not null) EngineLoop.Backend = backend;
        Log.ConsoleEnabled = false;
        // Events of these runs are recorded for the tests, never sent to a player's data folder.
        AppPlatform.Configure(DataFolder);
        TrainingScene.EnsureServices();
        var services = ServiceLocator.Instance;
        var analytics = new RecordingAnalytics();
        services.UnregisterService<IAnalyticsProvider>();
        services.RegisterService<IAnalyticsProvider>(analytics);
        GameTemplates.RegisterAll();
        SceneManager.SetBuildList(SceneCatalog.Entries);
        SceneManager.LoadSceneNow(TrainingScene.Name);
        return new TrainingWorld(analytics);
    }

    /// <summary>As many energy steps as <paramref name="kills"/> dummies dying would give.</summary>
    public void GiveKills(int kills)
    {
        for (var i = 0; i < kills; i++) dummies[0].presenter!.Execute();
    }

    /// <summary>Presses and lets go of <paramref name="key"/>, a frame each.</summary>
    public void Press(Key key)
    {
        InputSystem.InjectKeyDown(key);
        Step(1);
        InputSystem.InjectKeyUp(key);
        Step(1);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) EngineLoop.Step(1f / 60f);
    }
}
