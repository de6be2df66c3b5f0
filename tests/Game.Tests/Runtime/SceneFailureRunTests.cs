/*
 * Spoils one radius in the shipped arena stage and follows the refusal along two paths. The
 * headless test goes through GameRunner.Run and reads the exit code, error text, log and JSON
 * report; the windowed one drives a FrameRecorder over a RecordingBackend and looks at the scene
 * left active. The constructor registers the spoiled stage before either loads it, and Dispose
 * undoes the static state both leave behind.
 */
using System.Text.Json;
using Code.Infrastructure.Analytics;
using Engine.Core;
using Engine.Platform;
using Game.CommandLine;
using Game.Runtime;
using Game.Scenes;
using Game.Tests.Fakes;
using Game.Tests.Support;

namespace Game.Tests.Runtime;

/// <summary>
/// A run whose scene cannot be built because its stage file is refused: headless it ends at once with exit
/// code 1, the refusal on the console and in the log (its message, no stack); in a window the error screen
/// takes the scene's place. The broken stage is put in place as a registered asset, which wins over the
/// shipped file.
/// </summary>
public sealed class SceneFailureRunTests : IDisposable
{
    /// <summary>
    /// Compared word for word by both tests. It names the first room and spawner of the shipped
    /// stage, so a change to their ids or to the allowed range must be made here too.
    /// </summary>
    private const string Refusal =
        "Stages/Arena.json: room 1 ('Arena_Gate') spawner 1 ('Gate_PutridZombies') radius is -1; it must be above 0 and at most 1000.";

    private readonly TempFolder temp = new();

    public SceneFailureRunTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        var shipped = File.ReadAllText(Path.Combine(GameStartup.ResourcesFolder, "Stages", "Arena.json"));
        // Only the first match is changed, so the refusal is about room 1, spawner 1, and other
        // spawners with the same radius stay as shipped.
        var broken = ReplaceFirst(shipped, "\"radius\": 3.5", "\"radius\": -1");
        Resources.Register("Stages/Arena", broken);
    }

    /// <summary>
    /// The log is closed before the temporary folder goes, because the headless run writes it
    /// inside that folder and an open file can block the deletion.
    /// </summary>
    public void Dispose()
    {
        AnalyticsService.ShutdownShared(TimeSpan.Zero);
        AnalyticsService.DisabledByCommandLine = false;
        Log.CloseFile();
        AppPlatform.Configure(null);
        Resources.Unload();
        EngineLoop.Reset();
        temp.Dispose();
    }

    [Fact]
    public void AHeadlessRun_OfAStageThatIsRefused_ExitsOne_WithTheRefusalLoggedWithoutAStack()
    {
        var data = temp.File("data");
        var report = temp.File("report.json");
        var options = new GameOptions
        {
            Headless = true, Scene = ArenaScene.Name, Frames = 600, DataDirectory = data, ReportPath = report, NoAnalytics = true,
        };
        var output = new StringWriter();
        var error = new StringWriter();

        // The writers stand where the console would, so the refusal can be read back from the
        // error text.
        var exit = GameRunner.Run(options, output, error);

        Assert.Equal(GameRunner.FailureCode, exit);
        Assert.Contains($"Bleakmoor: the scene 'Arena' cannot be built: {Refusal}", error.ToString());
        var log = File.ReadAllLines(Path.Combine(data, GameStartup.LogFolderName, GameStartup.LogFileName));
        // Matched by its end, as other text may come before the message on a log line; Single also
        // rules out the refusal being logged twice.
        Assert.Single(log, l => l.EndsWith($"Scene 'Arena' cannot be built: {Refusal}", StringComparison.Ordinal));
        // A .NET stack trace prints its frames as indented lines that begin with "at ".
        Assert.DoesNotContain(log, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        // Nothing ran on the empty scene.
        using var summary = JsonDocument.Parse(File.ReadAllText(report));
        // 600 frames were asked for, so zero shows that the run ended before the first one.
        Assert.Equal(0, summary.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(1, summary.RootElement.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void AWindowedLoop_ShowsTheErrorScreenInPlaceOfTheScene_AndGoesOn()
    {
        var backend = new RecordingBackend();
        EngineLoop.Backend = backend;
        SceneManager.SetBuildList(SceneCatalog.Entries);
        SceneManager.LoadSceneNow(ArenaScene.Name);
        // The callback is what sets this run apart from the headless one: it gets the failed scene
        // and puts the error screen up, and all five frames still count.
        var loop = new FrameRecorder(frameLimit: 5, fixedDeltaTime: 0.02f, screenshot: null) { ShowFailedScene = failed => SceneErrorScreen.Show(failed) };

        loop.Run();

        Assert.Equal(5, loop.FramesRun);
        Assert.Equal(ArenaScene.Name, loop.FailedScene!.name);
        Assert.Equal(SceneErrorScreen.Name, SceneManager.GetActiveScene().name);
        var texts = Array.ConvertAll(EngineObject.FindObjectsOfType<Engine.UI.Text>(), t => t.text);
        Assert.Contains("The scene 'Arena' cannot be built", texts);
        Assert.Contains(Refusal, texts);
    }

    private static string ReplaceFirst(string text, string from, string to)
    {
        // Stops with a clear message if the shipped stage no longer holds the text; an index of -1
        // would otherwise throw in the slice below.
        var at = text.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the shipped stage has no {from}");
        return text[..at] + to + text[(at + from.Length)..];
    }
}
