/*
 * Loads the same arena twice and checks that the report merges both visits into one stage entry.
 * Time and kills add up over the visits, while the door count follows the latest one. The tally is
 * static, so it is reset first and carries over from the first load to the second.
 */
using System.Text.Json.Nodes;
using Game.Reporting;
using Game.Runtime;
using Game.Tests.Arena;

namespace Game.Tests.Reporting;

public class StagesReportTests
{
    [Fact]
    public void AStageEnteredTwice_KeepsOneEntry_ThatAddsUpBothVisits()
    {
        StageTally.Reset();
        var first = ArenaWorld.Load();
        first.OpenDoorsThrough("Door_Hall");
        first.Step(120);
        RunTally.CountKill();
        first.Step(1);
        // Read from the tally because the visit also includes opening the doors, not just the 121
        // frames stepped here.
        var firstSeconds = Assert.Single(StageTally.Visits).seconds;
        Assert.Equal(1, Assert.Single(Report())!["doorsOpened"]!.GetValue<int>());

        var second = ArenaWorld.Load();
        second.Step(60);
        RunTally.CountKill();
        RunTally.CountKill();
        second.Step(1);

        var stage = Assert.Single(Report())!;
        Assert.Equal("Arena", (string?)stage["name"]);
        // The second visit adds 60 + 1 frames to the first one's time, compared to three decimals.
        Assert.Equal(firstSeconds + 61 * ArenaWorld.FrameSeconds, Assert.Single(StageTally.Visits).seconds, 3);
        // The report holds whole seconds, with the fraction cut off and not rounded.
        Assert.Equal((int)Assert.Single(StageTally.Visits).seconds, (int)stage["seconds"]!);
        // One kill in the first visit and two in the second.
        Assert.Equal(3, (int)stage["kills"]!);
        Assert.Equal(0, (int)stage["deaths"]!);
        // The doors are the stage's as the player last left it: the second visit opened none.
        Assert.Equal(0, (int)stage["doorsOpened"]!);
    }

    private static JsonArray Report()
    {
        var report = new RunReport();
        new StagesReport().Contribute(report);
        return report.Sections["stages"]!.AsArray();
    }
}
