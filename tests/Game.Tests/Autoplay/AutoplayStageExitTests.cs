using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>The bot from the title in the real executable, headless, on a fresh data folder: New game, Stage01
/// through every door and out by its exit, then on in Stage02 (and, as fast as the bot goes, on through its exit).</summary>
public class AutoplayStageExitTests
{
    [Fact]
    public void FromTheTitle_TheBotPressesNewGame_PlaysStage01ThroughItsExit_AndPlaysOnInStage02_WithoutErrors()
    {
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");

        var run = GameProcess.Run("--autoplay", "--headless", "--frames", "30000", "--seed", "3", "--report", reportPath, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        Assert.Equal("Start", (string?)report["startScene"]);
        Assert.Contains((string?)report["scene"], new[] { "Stage02", "Stage03" });
        Assert.Equal(0, (int)report["errors"]!);
        Assert.Contains("Autoplay: in the stage exit to Stage02", run.ToString());
        var stages = report["stages"]!.AsArray().Select(s => s!.AsObject()).ToArray();
        Assert.Equal(["Stage01", "Stage02"], stages.Take(2).Select(s => (string?)s["name"]));
        Assert.Equal(3, (int)stages[0]["doorsOpened"]!);
        Assert.True((int)stages[1]["kills"]! > 0, report.ToJsonString());
    }
}
