/*
 * Runs one long game in a separate process and checks what it leaves on disk: the JSON report and
 * the analytics event files. The run has to finish first, as both are read from the temporary
 * folder afterwards. Most counts are checked as lower bounds, so the bot may do better without
 * breaking the test.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>The bot playing the arena for five minutes in the real executable, headless, read back from its
/// report and its analytics file.</summary>
public class AutoplayRunTests
{
    [Fact]
    public void FiveMinutesOfAutoplayInTheArena_KillCollectOpenTwoDoorsAndBuyAWeapon_WithoutErrors_AndTheReportAndAnalyticsSaySo()
    {
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");
        var data = temp.File("data");
        // The event files are read below, so this run is handed a null for the variable that its
        // name ties to analytics being off.
        var withAnalytics = new Dictionary<string, string?> { ["BLEAKMOOR_NO_ANALYTICS"] = null };

        // 18000 frames are five minutes at 60 frames a second: 5 * 60 * 60.
        var run = GameProcess.Run(withAnalytics, "--scene", "Arena", "--autoplay", "--headless", "--frames", "18000", "--seed", "3", "--report", reportPath, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
        Assert.Equal("Arena", (string?)report["scene"]);
        Assert.Equal(18000, (int)report["frames"]!);
        Assert.True((int)report["doorsOpened"]! >= 2, report.ToJsonString());
        Assert.True((int)report["upgradesApplied"]! >= 1, report.ToJsonString());
        // Joined into one text, so an event is found whichever file it landed in.
        var analytics = string.Concat(Directory.GetFiles(Path.Combine(data, "analytics"), "events-*.jsonl").Select(File.ReadAllText));
        // The quotes belong to the search, so a longer event name that merely contains this one
        // does not match.
        Assert.Contains("\"door_interaction\"", analytics);
        Assert.Contains("\"door_unlocked\"", analytics);
        foreach (var bought in new[] { "unlock_weapon", "spend_virtual_currency", "weapon_store_interaction" }) Assert.Contains($"\"{bought}\"", analytics);
        Assert.Equal(0, (int)report["errors"]!);
        Assert.True((int)report["kills"]! > 0, run.ToString());
        Assert.True((int)report["pickupsCollected"]! > 0);
        // Dying is allowed; this only proves that the report has the count, since a missing key
        // would fail the cast.
        Assert.True((int)report["deaths"]! >= 0);
        var player = report["player"]!.AsObject();
        Assert.Contains((string?)player["form"], new[] { "Human", "Beast" });
        // The bot bought a weapon beyond the starting pistol at the hall's store, and holds it.
        var inHand = (string?)player["weapon"];
        Assert.NotEqual("WeaponId_1", inHand);
        Assert.True((int)report["weaponsOwned"]![inHand!]! >= 1, report.ToJsonString());
        Assert.InRange((int)player["health"]!, 0, 50);
        Assert.True((int)player["weaponLevel"]! >= 1, report.ToJsonString());
        Assert.True((int)report["weaponsOwned"]!["WeaponId_1"]! >= 1, report.ToJsonString());
        var bag = report["bag"]!.AsObject();
        // The keys must be there even when the amount is zero, as the bot may have spent it all;
        // only gold must be left over.
        foreach (var key in new[] { "gold", "wood", "rocks", "darkOrbs", "runes", "metal" }) Assert.True(bag.ContainsKey(key), key);
        Assert.True((int)bag["gold"]! > 0);
        Assert.IsType<JsonObject>(report["events"]);
    }
}
