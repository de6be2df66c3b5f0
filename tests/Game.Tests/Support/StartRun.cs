using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.Tools;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Platform;
using Game.Reporting;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>A launch of the game in this process, headless, on a data folder of the test's: the whole build
/// list, the start scene built as at launch, and the services it registers.</summary>
internal static class StartRun
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>A fresh engine and service locator over <paramref name="dataFolder"/>, the game's build list set.</summary>
    public static void Prepare(string dataFolder)
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        ServiceLocator.Instance.Clear();
        AppPlatform.Configure(dataFolder);
        RunTally.Reset();
        CountingAnalyticsProvider.Reset();
        SceneManager.SetBuildList(SceneCatalog.Entries);
    }

    /// <summary>Prepares and loads the start scene; nothing of it has started yet.</summary>
    public static InitGame Launch(string dataFolder)
    {
        Prepare(dataFolder);
        SceneManager.LoadSceneNow(StartScene.Name);
        return EngineObject.FindObjectOfType<InitGame>()!;
    }

    public static void Step(int frames)
    {
        for (var i = 0; i < frames; i++) EngineLoop.Step(FrameSeconds);
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; the frames stepped, or -1.</summary>
    public static int StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 1; i <= maxFrames; i++)
        {
            EngineLoop.Step(FrameSeconds);
            if (done()) return i;
        }
        return -1;
    }

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    public static GameContext Context => ServiceLocator.Instance.GetService<GameContext>();

    public static LoadingScreen Cover => ServiceLocator.Instance.GetService<LoadingScreen>();

    /// <summary>Stores <paramref name="record"/> under <paramref name="name"/> in <paramref name="dataFolder"/>, as the game would.</summary>
    public static void Store<T>(string dataFolder, string name, T record) where T : class =>
        new FileDataStorage(new JsonRecordSerializer(), dataFolder).SetData(record, name);

    public static T? Stored<T>(string dataFolder, string name) where T : class =>
        new FileDataStorage(new JsonRecordSerializer(), dataFolder).GetData<T>(name);
}
