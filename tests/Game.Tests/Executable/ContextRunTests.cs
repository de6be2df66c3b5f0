/*
 * Plays the arena with the bot in a separate process and checks the files it leaves behind. The
 * analytics lines are read in the order written and must tell one consistent story: one stage
 * start, room changes that link up, one frame-rate window and a play time that never runs
 * backwards. The report's single stage entry must then agree with the totals of the whole run, and
 * the room ids are checked against the stage's own layout file.
 */
using System.Text.Json.Nodes;
using Game.Runtime;
using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>The context kept current over a headless bot run of the arena, read back from the analytics file
/// and the run report.</summary>
public class ContextRunTests
{
    // A little over one frame-rate window of 300 seconds at the headless 60 frames a second.
    private const int Frames = 18300;

    [Fact]
    public void ABotRunInTheArena_ReportsItsStageItsRoomsAndOneFrameRateWindow_WithStageRoomAndPlayTimeOnEveryEvent()
    {
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");
        var data = temp.File("data");
        // The null value keeps analytics on for the child process; without its events there would
        // be nothing to read.
        var withAnalytics = new Dictionary<string, string?> { ["BLEAKMOOR_NO_ANALYTICS"] = null };

        var run = GameProcess.Run(withAnalytics, "--scene", "Arena", "--autoplay", "--headless", "--frames", $"{Frames}", "--report", reportPath, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var events = AnalyticsLine.ReadAll(data);
        var started = Assert.Single(events, e => e.name == "level_start");
        Assert.Equal("Arena", started.Text("level_name"));
        AssertRoomChanges(events, ArenaRoomIds());
        // 18300 frames at 60 a second make 305 seconds: the first window of 300 closes and the
        // second never does, so exactly one check is reported.
        var check = Assert.Single(events, e => e.name == "fps_health_check");
        Assert.Equal("5min_0", check.Text("window_id"));
        Assert.Equal(new long[] { 60, 60, 60 }, new[] { check.Int("fps_max"), check.Int("fps_min"), check.Int("fps_mean") });
        Assert.All(events, e => Assert.Equal("Arena_0", e.Text("progress_level")));
        var secondsPlayed = events.Select(e => e.Int("seconds_played")).ToList();
        // Comparing the list with its sorted copy proves that play time never drops from one event
        // to the next; equal neighbours are allowed.
        Assert.Equal(secondsPlayed.Order(), secondsPlayed);
        // The last event must come late in the run, from 290 seconds up to the full 305.
        Assert.InRange(secondsPlayed[^1], 290, Frames / 60);
        AssertStageEntry(JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject());
    }

    // Each room change is "room_end" of the room left, "earn_virtual_currency", "room_start" of a room of the stage
    // coming from the room left; the first comes from no room at all.
    private static void AssertRoomChanges(List<AnalyticsLine> events, HashSet<string> roomIds)
    {
        // Other events may fall between these, so they are filtered out before the list is read in
        // threes.
        var changes = events.Where(e => e.name is "room_end" or "earn_virtual_currency" or "room_start").ToList();
        Assert.True(changes.Count >= 6, $"{changes.Count} room events: the bot should reach a second room");
        Assert.Equal(0, changes.Count % 3);
        // Carries the room the player is in from one triple to the next. If the first triple
        // starts room A, the second must end A and name A as the place its new room was entered
        // from.
        var current = "";
        for (var i = 0; i < changes.Count; i += 3)
        {
            Assert.Equal(new[] { "room_end", "earn_virtual_currency", "room_start" }, changes.Skip(i).Take(3).Select(e => e.name));
            Assert.Equal(current, changes[i].Text("room_id"));
            Assert.Equal(current, changes[i + 2].Text("door_id"));
            current = changes[i + 2].Text("room_id");
            Assert.Contains(current, roomIds);
        }
    }

    private static void AssertStageEntry(JsonObject report)
    {
        var stage = Assert.Single(report["stages"]!.AsArray())!.AsObject();
        Assert.Equal("Arena", (string?)stage["name"]);
        // Allows 304 or 305 seconds, as the stage may begin slightly after the run does.
        Assert.InRange((int)stage["seconds"]!, Frames / 60 - 1, Frames / 60);
        // The run has only one stage, so its counts must equal the run's totals.
        Assert.Equal((int)report["kills"]!, (int)stage["kills"]!);
        Assert.Equal((int)report["deaths"]!, (int)stage["deaths"]!);
        Assert.Equal((int)report["doorsOpened"]!, (int)stage["doorsOpened"]!);
        Assert.True((int)stage["doorsOpened"]! >= 1, report.ToJsonString());
    }

    private static HashSet<string> ArenaRoomIds()
    {
        var layout = JsonNode.Parse(File.ReadAllText(Path.Combine(GameStartup.ResourcesFolder, "Stages", "Arena.json")))!;
        return layout["rooms"]!.AsArray().Select(r => (string)r!["id"]!).ToHashSet();
    }
}
