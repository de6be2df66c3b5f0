/*
 * Plays two later stages in the real game process and judges each run by its JSON report and
 * console output. Both tests go through Play, which starts the run, checks its exit code and error
 * count and hands back the output with the parsed report. The tests themselves then check only
 * progress: the scene the run ended in, the exit taken and the doors opened.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>The bot in the real executable, headless, started straight in the barrow fields and in the bog:
/// it opens every door of each, and walks out of the barrow fields by their exit into the bog.</summary>
public class AutoplayLaterStagesTests
{
    [Fact]
    public void InStage03_TheBotOpensEveryDoor_AndWalksIntoItsExit_OnIntoStage04_WithoutErrors()
    {
        var (run, report) = Play("Stage03", 50000);

        Assert.Equal("Stage04", (string?)report["scene"]);
        Assert.Contains("Autoplay: in the stage exit to Stage04", run.ToString());
        var stages = Stages(report);
        // The list must match exactly, so the run has to end while the bot is still in Stage04; a
        // frame count high enough to reach a third stage would fail here.
        Assert.Equal(["Stage03", "Stage04"], stages.Select(s => (string?)s["name"]));
        Assert.Equal(4, (int)stages[0]["doorsOpened"]!);
    }

    [Fact]
    public void InStage04_TheBotOpensEveryDoor_BlackWaterAndBoardwalksAndAll_AndWalksOnIntoStage05_WithoutErrors()
    {
        var (run, report) = Play("Stage04", 46000);

        Assert.Equal("Stage05", (string?)report["scene"]);
        Assert.Contains("Autoplay: in the stage exit to Stage05", run.ToString());
        var stages = Stages(report);
        Assert.Equal("Stage04", (string?)stages[0]["name"]);
        Assert.Equal(4, (int)stages[0]["doorsOpened"]!);
    }

    private static (GameRun run, JsonObject report) Play(string scene, int frames)
    {
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");
        var run = GameProcess.Run("--scene", scene, "--autoplay", "--headless", "--frames", frames.ToString(), "--seed", "3",
            "--report", reportPath, "--data-dir", temp.File("data"));
        // Checked before the report is read, so a failed run shows its own output and not a
        // missing file.
        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        Assert.Equal(0, (int)report["errors"]!);
        return (run, report);
    }

    private static JsonObject[] Stages(JsonObject report) => report["stages"]!.AsArray().Select(s => s!.AsObject()).ToArray();
}
