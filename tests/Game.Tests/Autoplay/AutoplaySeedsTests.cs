using System.Text.Json.Nodes;
using Game.Stages;
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>The bot from the title on five seeds, headless: it finishes every stage it leaves, takes a new
/// player's five to ten minutes of game time over Stage01, and never stalls.</summary>
public class AutoplaySeedsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void FromTheTitle_TheBotFinishesStage01AtANewPlayersPace_AndOpensEveryDoorOfEachStageItPlays(int seed)
    {
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");

        var run = GameProcess.Run("--autoplay", "--headless", "--frames", "60000", "--seed", $"{seed}", "--report", reportPath, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        Assert.Null(report["stall"]);
        Assert.Equal(0, (int)report["errors"]!);
        var stages = report["stages"]!.AsArray().Select(s => s!.AsObject()).ToArray();
        Assert.True(stages.Length >= 2, report.ToJsonString());
        Assert.Equal("Stage01", (string?)stages[0]["name"]);
        Assert.InRange((int)stages[0]["seconds"]!, 5 * 60, 10 * 60);
        // A stage left behind was left by its exit, which the bot walks to only with every door open.
        Assert.All(stages.SkipLast(1), s => Assert.Equal(StageLayoutReader.Load((string)s["name"]!).doors.Length, (int)s["doorsOpened"]!));
    }
}
