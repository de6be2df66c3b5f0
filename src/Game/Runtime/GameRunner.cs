using Code.Infrastructure.Analytics;
using Code.Infrastructure.Settings;
using Engine.Core;
using Engine.Platform;
using Engine.Raylib;
using Engine.Raylib.UI;
using Game.Autoplay;
using Game.CommandLine;
using Game.Scenes;

namespace Game.Runtime;

/// <summary>
/// Runs the game as the options say: headless with the null backend and a fixed frame time, or in the window
/// until it closes (or --frames). Returns the exit code: 0 on success, 1 when something asked for could not
/// be done (another game on the data folder, no window, a scene that cannot be built, a stage the bot could
/// not finish in its time, screenshot or report not written), 2 for an unusable --data-dir. A scene that
/// cannot be built ends a headless run at once; the window shows why instead.
/// </summary>
public static class GameRunner
{
    public const int FailureCode = 1;

    public static int Run(GameOptions options, TextWriter output, TextWriter error)
    {
        try
        {
            GameStartup.Start(options);
        }
        catch (DataFolderInUseException e)
        {
            error.WriteLine($"Bleakmoor: {e.Message}");
            return FailureCode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Bleakmoor: cannot use the data folder: {e.Message}");
            return options.DataDirectory is null ? FailureCode : CommandLineResult.UsageErrorCode;
        }
        try
        {
            return RunScene(options, output, error);
        }
        finally
        {
            // Waiting events get a last short chance to reach the collector.
            AnalyticsService.ShutdownShared(TimeSpan.FromSeconds(2));
            Log.CloseFile();
            DataFolderLock.Release();
        }
    }

    private static int RunScene(GameOptions options, TextWriter output, TextWriter error)
    {
        var backend = CreateBackend(options, error);
        if (backend is null) return FailureCode;
        using var desktopUi = backend is RaylibBackend ? DesktopUi.Install() : null;
        EngineLoop.Backend = backend;
        SceneManager.LoadSceneNow(options.Scene);
        var screenshot = options.ScreenshotPath is null ? null : new ScreenshotRequest(options.ScreenshotPath, options.ScreenshotFrame);
        var recorder = new FrameRecorder(options.FrameLimit, options.FrameDeltaTime, screenshot)
        {
            ShowFailedScene = options.Headless ? null : failed => SceneErrorScreen.Show(failed),
        };
        try
        {
            recorder.Run();
        }
        finally
        {
            backend.Shutdown();
        }
        return Finish(options, recorder, output, error);
    }

    private static IBackend? CreateBackend(GameOptions options, TextWriter error)
    {
        if (options.Headless) return new NullBackend();
        try
        {
            return new RaylibBackend(new RaylibBackendOptions
            {
                // --fullscreen and --windowed win over the stored setting for this run.
                Fullscreen = options.Fullscreen || (!options.Windowed && PlayerSettings.Current.fullscreen),
                RegularFontPath = Path.Combine(GameStartup.FontsFolder, "Inter-Regular.otf"),
                BoldFontPath = Path.Combine(GameStartup.FontsFolder, "Inter-Bold.otf"),
            });
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            error.WriteLine($"Bleakmoor: {e.Message} Use --headless to run without a window.");
            return null;
        }
    }

    private static int Finish(GameOptions options, FrameRecorder recorder, TextWriter output, TextWriter error)
    {
        var scene = SceneManager.GetActiveScene().name;
        var summary = recorder.Stats.Summarise();
        Log.Info($"Run ended after {recorder.FramesRun} frames in scene {scene}; {EngineLoop.ErrorsCaught} errors caught.");
        if (options.Benchmark) BenchmarkPrinter.Print(scene, summary, output);
        var exit = 0;
        if (recorder.FailedScene is { } failed)
        {
            error.WriteLine($"Bleakmoor: the scene '{failed.name}' cannot be built: {failed.buildError}");
            exit = FailureCode;
        }
        if (BotDeadline.stall is { } stall)
        {
            error.WriteLine($"Bleakmoor: {stall.Message}");
            exit = FailureCode;
        }
        if (options.ScreenshotPath is not null && !recorder.ScreenshotSaved)
        {
            var why = recorder.ScreenshotError ?? $"the window closed before frame {options.ScreenshotFrame}";
            error.WriteLine($"Bleakmoor: no screenshot was saved: {why}");
            exit = FailureCode;
        }
        if (options.ReportPath is not null && !TryWriteReport(options, scene, summary, error)) exit = FailureCode;
        return exit;
    }

    private static bool TryWriteReport(GameOptions options, string scene, FrameSummary summary, TextWriter error)
    {
        var report = new RunReport
        {
            Scene = scene,
            StartScene = options.Scene,
            Frames = summary,
            Errors = EngineLoop.ErrorsCaught,
            Seed = GameSession.Seed,
            Headless = options.Headless,
            FixedDeltaTime = options.FrameDeltaTime,
        };
        RunReportContributors.ContributeAll(report);
        try
        {
            RunReportWriter.Write(report, options.ReportPath!, AppPlatform.DataPath);
            Log.Info($"Run report written to {options.ReportPath}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Run report not written: {e.Message}");
            error.WriteLine($"Bleakmoor: --report: could not write '{options.ReportPath}': {e.Message}");
            return false;
        }
    }
}
