using Code.Infrastructure.Analytics;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Settings;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Game.Autoplay;
using Game.CommandLine;
using Game.Reporting;
using Game.Scenes;
using Game.Templates;

namespace Game.Runtime;

/// <summary>Start-up before the first scene: data folder, log file, crash reports, random seed, content, assets
/// and the build list.</summary>
public static class GameStartup
{
    /// <summary>The game's name: its window's title and its folder in the per-user data folder.</summary>
    public const string ProductName = "Bleakmoor";

    public const string LogFileName = "bleakmoor.log";
    public const string LogFolderName = "logs";

    /// <summary>Folder beside the executable that holds the data assets.</summary>
    public static string ResourcesFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string FontsFolder => Path.Combine(AppContext.BaseDirectory, "Art", "Fonts");

    /// <summary>Prepares everything the first scene needs. Throws <see cref="DataFolderInUseException"/> when
    /// another game runs on the data folder, <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// when the data folder or the log cannot be used.</summary>
    public static void Start(GameOptions options)
    {
        GameSession.Options = options;
        // The run's services are registered afresh by its first scene.
        ServiceLocator.Instance.Clear();
        AppPlatform.ProductName = ProductName;
        AppPlatform.Configure(options.DataDirectory);
        var data = AppPlatform.DataPath;
        // Before the log opens: a second game must not write into the first one's files at all.
        if (!DataFolderLock.TryTake(data, out var staleOwner)) throw new DataFolderInUseException(data);
        WriteFailures.Reset();
        Log.OpenFile(Path.Combine(data, LogFolderName, LogFileName));
        if (staleOwner is not null) Log.Info(StaleLockLine(staleOwner));
        CrashReporting.Install(data, Console.Error);
        var seed = options.Seed ?? (options.Headless ? GameOptions.DefaultHeadlessSeed : Random.Shared.Next());
        GameSession.Seed = seed;
        Rng.InitState(seed);
        // The stored settings first: the command line's switches below win over them for this run.
        PlayerSettings.Load(new SettingsStore());
        AudioManager.masterMute = options.Mute;
        AnalyticsService.DisabledByCommandLine = options.NoAnalytics;
        Resources.Root = ResourcesFolder;
        GameContent.EnsureRegistered();
        GameTemplates.RegisterAll();
        SceneManager.SetBuildList(SceneCatalog.Entries);
        var mode = options.Headless ? "headless" : options.Fullscreen ? "fullscreen" : "windowed";
        Log.Info($"Bleakmoor {AppPlatform.ApplicationVersion} starting {mode}: scene {options.Scene}, seed {seed}, data folder {data}");
        GameReporting.Install();
        if (options.Autoplay) AutoplayHook.Enable();
        if (options.NoAnalytics) Log.Info("Analytics are off for this run.");
        LoadSweep.Install();
    }

    private static string StaleLockLine(string owner)
    {
        var who = int.TryParse(owner, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id)
            ? $"process {id}" : "an earlier run";
        return $"The data folder's lock was left by {who}, which ended without letting it go; this run took it over.";
    }
}
