/*
 * Runs the whole game headless with a behaviour that throws in each frame and checks what is left
 * on disk. AddFaulty is hooked to the scene loading event, so the behaviour enters the scene that
 * the game loads by itself. The run must still end with exit code 0, leaving one crash file and a
 * report that counts the repeats.
 */
using System.Text.Json;
using Code.Infrastructure.Crashes;
using Engine.Core;
using Engine.Platform;
using Game.CommandLine;
using Game.Reporting;
using Game.Runtime;
using Game.Tests.Fakes;
using Game.Tests.Support;

namespace Game.Tests.Runtime;

/// <summary>A headless run of the game in this process, over a real temporary data folder, with a behaviour
/// that throws in every frame.</summary>
public sealed class CrashReportRunTests : IDisposable
{
    /// <summary>
    /// Thirty frames give thirty errors: one written as a crash file and 29 counted as repeats.
    /// </summary>
    private const int Frames = 30;
    private readonly TempFolder temp = new();

    public void Dispose()
    {
        // The event is static, so a handler left on it would put the faulty behaviour into scenes
        // loaded by later tests.
        SceneManager.sceneLoaded -= AddFaulty;
        AppPlatform.Configure(null);
        EngineLoop.Reset();
        temp.Dispose();
    }

    [Fact]
    public void ABehaviourThatThrows_LeavesOneCrashReport_AndTheRunGoesOnWithTheErrorsInTheReport()
    {
        EngineLoop.Reset();
        SceneManager.sceneLoaded += AddFaulty;
        var data = temp.File("data");
        var reportPath = temp.File("report.json");
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = GameRunner.Run(new GameOptions { Headless = true, Frames = Frames, DataDirectory = data, ReportPath = reportPath, NoAnalytics = true }, output, error);

        // The run's error output is used as the message, so a failed run explains itself.
        Assert.True(exit == 0, error.ToString());
        var crashes = Directory.GetFiles(Path.Combine(data, CrashReportWriter.FolderName));
        var text = File.ReadAllText(Assert.Single(crashes));
        Assert.Contains("scene: Start", text);
        Assert.Contains("frame: 1\n", text);
        Assert.Contains(FaultyBehaviour.Message, text);
        Assert.Contains($"{nameof(FaultyBehaviour)}.Update", text);
        using var report = JsonDocument.Parse(File.ReadAllText(reportPath));
        var root = report.RootElement;
        Assert.Equal(Frames, root.GetProperty("frames").GetInt32());
        Assert.Equal(Frames, root.GetProperty("errors").GetInt32());
        var section = root.GetProperty(CrashReporting.ReportKey);
        Assert.Equal(1, section.GetProperty("written").GetInt32());
        Assert.Equal(Frames - 1, section.GetProperty("repeats").GetInt32());
        Assert.Equal(0, section.GetProperty("failedWrites").GetInt32());
    }

    private static void AddFaulty(Scene scene) => new GameObject("Faulty").AddComponent<FaultyBehaviour>();
}
