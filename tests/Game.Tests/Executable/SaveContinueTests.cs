using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>The built game storing a stage when a run ends and continuing it at the next launch.</summary>
public class SaveContinueTests
{
    /// <summary>The stage the bot plays for these runs.</summary>
    internal const string Stage = "Stage01";

    [Fact]
    public void ABotRunEndedByItsFrameLimit_IsContinuedByTheNextLaunchFromTheTitle_WithItsStageBagWeaponsDoorsAndSilos()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var played = StageRun.Report(data, temp.File("played.json"), "--autoplay", "--frames", "12000");
        // The next launch opens on the title, which goes straight to the saved stage within its first frame.
        var continued = StageRun.LaunchReport(data, temp.File("continued.json"), "--frames", "1");

        Assert.Equal(Stage, continued["scene"]!.GetValue<string>());
        Assert.Equal(0, continued["errors"]!.GetValue<int>());
        Assert.NotEmpty(played["openDoors"]!.AsArray());
        Assert.True(played["bag"]!["gold"]!.GetValue<int>() > 0, "the bot gathered no gold");
        foreach (var key in new[] { "weaponsOwned", "openDoors", "silos" })
        {
            Assert.True(JsonNode.DeepEquals(played[key], continued[key]), $"{key}: played {played[key]}, continued {continued[key]}");
        }
        Assert.Equal(played["player"]!["weapon"]!.GetValue<string>(), continued["player"]!["weapon"]!.GetValue<string>());
        Assert.Equal(played["player"]!["weaponLevel"]!.GetValue<int>(), continued["player"]!["weaponLevel"]!.GetValue<int>());
        // Dark orbs are never stored.
        var bag = played["bag"]!.AsObject().DeepClone().AsObject();
        bag["darkOrbs"] = 0;
        Assert.True(JsonNode.DeepEquals(bag, continued["bag"]), $"bag: played {played["bag"]}, continued {continued["bag"]}");
    }
}
