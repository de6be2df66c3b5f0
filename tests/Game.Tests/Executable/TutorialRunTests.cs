using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>
/// The first-time tutorial over headless bot runs of the real executable from the title, on one data folder:
/// a fresh install plays Stage01's ten landmarks and on through Stage02, closing the menus that ask for a
/// rating; a restart on the same folder reports none of them again.
/// </summary>
public class TutorialRunTests
{
    private static readonly Dictionary<string, string?> WithAnalytics = new() { ["BLEAKMOOR_NO_ANALYTICS"] = null };

    [Fact]
    public void AFreshInstall_ReportsTheTenStepsOnceEachInOrder_AndARestartReportsNone()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var first = Play(temp, data, "first.json", 60000);

        var events = AnalyticsLine.ReadAll(data);
        var landmarks = events.Where(e => e.name == "ftue_landmark").ToList();
        Assert.Equal(Enumerable.Range(1, 10), landmarks.Select(e => (int)e.Int("ftue_step")));
        Assert.Equal(10, (int)first["events"]!["ftue_landmark"]!);
        var opening = Assert.Single(events, e => e.name == "fps_health_check" && e.Text("window_id") == "ftue_1_2");
        Assert.Equal(new long[] { 0, 0, 0 }, new[] { opening.Int("fps_max"), opening.Int("fps_min"), opening.Int("fps_mean") });
        Assert.Equal(["ftue_1_2", "ftue_2_3", "ftue_3_4", "ftue_4_5", "ftue_5_6", "ftue_6_7", "ftue_7_8", "ftue_8_9", "ftue_9_10", "ftue_10"],
            events.Where(e => e.name == "fps_health_check" && e.Text("window_id").StartsWith("ftue_", StringComparison.Ordinal)).Select(e => e.Text("window_id")));

        var again = Play(temp, data, "again.json", 1200);

        Assert.Null(again["events"]!["ftue_landmark"]);
        Assert.Equal(10, AnalyticsLine.ReadAll(data).Count(e => e.name == "ftue_landmark"));
    }

    // The first run also goes on into Stage02 through its exit and beyond: the rating prompt after Stage01's boss room
    // pauses the game until the bot closes it, and Stage02's own prompt asks nothing more in the same run.
    private static JsonObject Play(TempFolder temp, string data, string reportName, int frames)
    {
        var reportPath = temp.File(reportName);
        var run = GameProcess.Run(WithAnalytics, "--autoplay", "--headless", "--frames", $"{frames}", "--seed", "3", "--report", reportPath, "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        Assert.Equal(0, (int)report["errors"]!);
        if (frames < 60000) return report;
        var stages = report["stages"]!.AsArray().Select(s => s!.AsObject()).ToArray();
        Assert.Equal([("Stage01", 3), ("Stage02", 3)], stages.Take(2).Select(s => ((string)s["name"]!, (int)s["doorsOpened"]!)));
        Assert.Equal((1, 1), ((int)report["events"]!["rate_us_view"]!, (int)report["events"]!["rate_us_close"]!));
        Assert.Contains("Autoplay: closed a rating menu", run.ToString());
        return report;
    }
}
