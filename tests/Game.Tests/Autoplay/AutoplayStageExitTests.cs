using System.Numerics;
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>The bot playing Stage01 in the real executable, headless: through every door and into the exit.</summary>
public class AutoplayStageExitTests
{
    [Fact]
    public void TheBot_OpensEveryDoorOfStage01_AndWalksIntoTheExit_WithoutErrors()
    {
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");

        var run = GameProcess.Run("--scene", "Stage01", "--autoplay", "--headless", "--frames", "24000", "--seed", "3", "--report", reportPath, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        Assert.Equal(0, (int)report["errors"]!);
        Assert.Equal(3, (int)report["doorsOpened"]!);
        Assert.Contains("Autoplay: in the stage exit to Stage02", run.ToString());
        var player = report["player"]!.AsObject();
        var feet = new Vector3((float)player["x"]!, 0f, (float)player["z"]!);
        // The exit's volume, as Stage01's layout places it: 3 m across, 1.6 m through, round (0, 43.3), turned half round.
        Assert.InRange(feet.X, -1.5f, 1.5f);
        Assert.InRange(feet.Z, 43.3f - 0.8f, 43.3f + 0.8f);
    }
}
