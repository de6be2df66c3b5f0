using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>The bot playing the arena for two minutes in the real executable, headless, read back from its report.</summary>
public class AutoplayRunTests
{
    [Fact]
    public void TwoMinutesOfAutoplayInTheArena_KillAndCollect_WithoutErrors_AndTheReportSaysSo()
    {
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");

        var run = GameProcess.Run("--scene", "Arena", "--autoplay", "--headless", "--frames", "7200", "--report", reportPath, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        Assert.Equal("Arena", (string?)report["scene"]);
        Assert.Equal(7200, (int)report["frames"]!);
        Assert.Equal(0, (int)report["errors"]!);
        Assert.True((int)report["kills"]! > 0, run.ToString());
        Assert.True((int)report["pickupsCollected"]! > 0);
        Assert.True((int)report["deaths"]! >= 0);
        var player = report["player"]!.AsObject();
        Assert.Contains((string?)player["form"], new[] { "Human", "Beast" });
        Assert.Equal("WeaponId_1", (string?)player["weapon"]);
        Assert.InRange((int)player["health"]!, 0, 50);
        var bag = report["bag"]!.AsObject();
        foreach (var key in new[] { "gold", "wood", "rocks", "darkOrbs", "runes", "metal" }) Assert.True(bag.ContainsKey(key), key);
        Assert.True((int)bag["gold"]! > 0);
        Assert.IsType<JsonObject>(report["events"]);
    }
}
