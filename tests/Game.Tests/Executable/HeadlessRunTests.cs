/*
 * Runs the built executable with various command lines and judges it from outside, by its exit
 * code, console output, log and report. The runs that play check for errors, allocations,
 * repeatable results and where analytics events are written. The others check that a bad command
 * line is refused with exit code 2 and the flag's name, and that the help lists the flags.
 */
using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>The built game run as a process without a window.</summary>
public class HeadlessRunTests
{
    [Fact]
    public void HeadlessRun_WithReport_RunsEveryFrameWithoutErrorsOrAllocations()
    {
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");
        var data = temp.File("data");

        var run = GameProcess.Run("--headless", "--frames", "300", "--fixed-dt", "0.0166667", "--report", reportPath, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var report = JsonDocument.Parse(File.ReadAllText(reportPath));
        var root = report.RootElement;
        // No scene is asked for on the command line, so the run is expected to stay on the title.
        Assert.Equal("Start", root.GetProperty("scene").GetString());
        Assert.Equal(300, root.GetProperty("frames").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(root.GetProperty("frameMsMean").GetDouble() >= 0);
        // A higher percentile of the same frame times can never be below a lower one, which holds
        // on a machine of any speed.
        Assert.True(root.GetProperty("frameMsP99").GetDouble() >= root.GetProperty("frameMsP50").GetDouble());
        // Nothing on the frame path allocates once the run is warm.
        Assert.Equal(0, root.GetProperty("bytesPerFrame").GetDouble());
        var log = File.ReadAllText(Path.Combine(data, "logs", "bleakmoor.log"));
        Assert.Contains("starting headless", log);
        // No seed is passed, so this pins the default.
        Assert.Contains("seed 1,", log);
    }

    [Fact]
    public void TwoHeadlessRuns_OfTheSameSeedAndFrames_EndInTheSameState_AndTellNoRateShown()
    {
        using var temp = new TempFolder();
        // Runs the game and returns its report as text with the timings taken out. Each call has
        // its own data folder, so the second run cannot pick up anything the first one stored.
        string Report(string name)
        {
            var path = temp.File($"{name}.json");
            var run = GameProcess.Run("--scene", "Stage03", "--autoplay", "--headless", "--frames", "1500", "--seed", "7", "--report", path, "--data-dir", temp.File(name));
            Assert.True(run.ExitCode == 0, run.ToString());
            var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            Assert.False(json.ContainsKey("fps") || json.ContainsKey("frameIntervalMsP99"), "a headless run shows no frame");
            // What the machine took differs from run to run; what the game did may not.
            foreach (var timing in new[] { "frameMsMean", "frameMsP50", "frameMsP99", "frameMsMax", "bytesPerFrame", "gen0Collections" }) json.Remove(timing);
            return json.ToJsonString();
        }

        var first = Report("first");
        var second = Report("second");

        // Makes sure the game's results are still in the text being compared, so that two reports
        // without them could not pass as equal.
        Assert.Contains("\"kills\"", first);
        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnalyticsEvents_NeverReachTheConsole_AndReachTheLogOnlyWhenAnalyticsAreOn(bool analyticsOn)
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        // Null leaves analytics on, while "1" turns them off.
        var environment = new Dictionary<string, string?> { ["BLEAKMOOR_NO_ANALYTICS"] = analyticsOn ? null : "1" };

        var run = GameProcess.Run(environment, "--headless", "--scene", "Arena", "--autoplay", "--frames", "6000", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllText(Path.Combine(data, "logs", "bleakmoor.log"));
        Assert.DoesNotContain("SENT:", run.Output + run.Error);
        // The bot has to use a door within the 6000 frames for this event to exist; with analytics
        // off the same play must leave no trace of it.
        Assert.Equal(analyticsOn, log.Contains("SENT: Firebase event: door_interaction", StringComparison.Ordinal));
        // The notice is counted by lines: exactly one when analytics are off, none when they are
        // on.
        Assert.Equal(analyticsOn ? 0 : 1, log.Split('\n').Count(l => l.Contains("Analytics are off", StringComparison.Ordinal)));
    }

    [Fact]
    public void UnknownFlag_ExitsWithUsageErrorNamingIt()
    {
        var run = GameProcess.Run("--bogus");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--bogus", run.Error);
    }

    [Theory]
    [InlineData("--frames", "-5")]
    [InlineData("--fixed-dt", "abc")]
    [InlineData("--scene", "NoSuchScene")]
    public void BadValue_ExitsWithUsageErrorNamingTheFlag_AndRunsNothing(string flag, string value)
    {
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");

        // The remaining arguments are valid, so the pair under test is the only reason to refuse.
        // A missing report then shows that no run took place.
        var run = GameProcess.Run("--headless", flag, value, "--report", reportPath, "--data-dir", temp.File("data"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(flag, run.Error);
        Assert.False(File.Exists(reportPath), "A rejected command line must not run the game.");
    }

    [Fact]
    public void Help_ExitsZeroListingEveryFlag()
    {
        var run = GameProcess.Run("--help");

        Assert.True(run.ExitCode == 0, run.ToString());
        string[] flags =
        [
            "--headless", "--frames", "--fixed-dt", "--seed", "--data-dir", "--scene", "--autoplay", "--screenshot",
            "--screenshot-frame", "--report", "--benchmark", "--fullscreen", "--windowed", "--mute", "--no-analytics", "--help",
        ];
        // Checks only that each flag is mentioned, so the help's wording and order can change
        // freely, but a flag dropped from it fails here.
        foreach (var flag in flags) Assert.Contains(flag, run.Output);
    }
}
