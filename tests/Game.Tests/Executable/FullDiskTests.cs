/*
 * Starts the game on a tiny mounted disk, takes the last free space once the game is running, and
 * checks that it still plays every frame and exits cleanly. The lost writes must be counted in the
 * report and mentioned in the output, while whatever did reach the disk must consist of whole
 * lines. The test is skipped where such a disk cannot be mounted.
 */
using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>The built game on a data folder whose disk fills up while it plays.</summary>
public class FullDiskTests
{
    private const int Frames = 20000;

    // Room for the start-up's writes; the disk is filled to the brim once the game runs.
    private const int FreeAtStartBytes = 16 * 1024;

    [SkippableFact]
    public void ADiskFillingUpUnderAnArenaAutoplay_CostsWritesButNotTheRun()
    {
        using var disk = SmallDisk.TryMount(64 * 1024, out var whyNot);
        Skip.If(disk is null, whyNot);
        using var temp = new TempFolder();
        var data = Path.Combine(disk.Path, "data");
        var log = Path.Combine(data, "logs", "bleakmoor.log");
        // The report goes to the ordinary temporary folder, off the full disk, so that it can be
        // written at the end.
        var report = temp.File("report.json");
        disk.Fill(leaveBytes: FreeAtStartBytes);

        using var game = GameProcess.Launch(
            new Dictionary<string, string?> { ["BLEAKMOOR_NO_ANALYTICS"] = null },
            "--headless", "--scene", "Arena", "--autoplay", "--frames", $"{Frames}", "--data-dir", data, "--report", report);
        // The log file's appearance is the sign that the game is up; filling the disk before that
        // would test the start instead of the play.
        Assert.True(game.WaitUntil(() => File.Exists(log), GameProcess.Timeout), "The game never opened its log.");
        disk.Fill(leaveBytes: 0);
        var run = game.WaitForExit(GameProcess.Timeout);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var summary = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(Frames, summary.RootElement.GetProperty("frames").GetInt32());
        var failures = summary.RootElement.GetProperty("writeFailures");
        // Either writer may be the one that meets the full disk, so the two counts are added.
        Assert.True(failures.GetProperty("log").GetInt64() + failures.GetProperty("analytics").GetInt64() > 0, failures.ToString());
        Assert.Contains("cannot be written", run.Output + run.Error);
        AssertEveryLineWhole(data);
    }

    private static void AssertEveryLineWhole(string data)
    {
        var analytics = Directory.GetFiles(Path.Combine(data, "analytics"), "events-*.jsonl");
        Assert.NotEmpty(analytics);
        foreach (var file in analytics)
        {
            var text = File.ReadAllText(file);
            // An empty file passes, since it holds no line to be torn.
            Assert.True(text.Length == 0 || text.EndsWith('\n'), $"{file} ends in a torn line.");
            // Parsing throws on a line cut short, which also catches a torn line in the middle of
            // the file.
            foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries)) JsonDocument.Parse(line).Dispose();
        }
        Assert.EndsWith("\n", File.ReadAllText(Path.Combine(data, "logs", "bleakmoor.log")));
    }
}
