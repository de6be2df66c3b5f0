using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>
/// The end of the game over a headless bot run of the real executable started at the last stage: the bot opens
/// every door of the crypt, closes the thanks menu at the last one, leaves the ending card for the title and
/// the run ends there, the finished game's save gone and the context kept.
/// </summary>
public class EndingRunTests
{
    private static readonly Dictionary<string, string?> WithAnalytics = new() { ["BLEAKMOOR_NO_ANALYTICS"] = null };

    [Fact]
    public void TheBot_FinishesStage05_ThroughTheThanksAndTheEndingCard_BackToTheTitle()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var reportPath = temp.File("ending.json");

        var run = GameProcess.Run(WithAnalytics, "--scene", "Stage05", "--autoplay", "--headless", "--frames", "100000", "--seed", "1",
            "--report", reportPath, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        Assert.Equal(0, (int)report["errors"]!);
        Assert.Equal("Start", (string?)report["scene"]);
        Assert.True((int)report["frames"]! < 100000, "the run did not end on the title");
        var stage = Assert.Single(report["stages"]!.AsArray());
        Assert.Equal(("Stage05", 3), ((string)stage!["name"]!, (int)stage["doorsOpened"]!));
        Assert.Single(AnalyticsLine.ReadAll(data), e => e.name == "rate_us_view");
        var log = run.ToString();
        Assert.True(log.IndexOf("Autoplay: closed a rating menu", StringComparison.Ordinal) < log.IndexOf("Ending: the card is shown", StringComparison.Ordinal));
        Assert.Contains("Ending: the stored game is gone; the context stays.", log);
        Assert.Contains("the run ends on the title", log);
        // Nothing stored is left of the game (an empty file marks it so), and the title waited for New game.
        Assert.True(!File.Exists(Path.Combine(data, "GameData")) || new FileInfo(Path.Combine(data, "GameData")).Length == 0);
        Assert.Single(AnalyticsLine.ReadAll(data), e => e.name == "level_start");
    }
}
