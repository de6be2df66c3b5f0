/*
 * Tests what EndStage reports and changes when a stage is left, together with StartStage,
 * UpdateRoomData and UpdateContextTime on one shared GameContext. The constructor plays a short
 * first stage and then clears the recorded events, so each test sees only what its own calls
 * produce. xUnit creates a new instance for each test, so no state passes between them.
 */
using Code.Application.ContextPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain.SaveLoad;
using static Code.Application.Tests.ContextPresenters.ContextEvents;

namespace Code.Application.Tests.ContextPresenters;

public class EndStageTests
{
    private readonly FakeAnalyticsProvider analytics = new(new CallLog());
    private readonly GameContext context = new();
    private readonly UpdateRoomData rooms;
    private readonly UpdateContextTime clock;

    public EndStageTests()
    {
        rooms = new UpdateRoomData(context, analytics);
        clock = new UpdateContextTime(context);
        new StartStage(context, analytics).Execute("Stage01");
        // Entering a room closes the one before it, so this call already folds the fresh context's
        // unnamed room.
        rooms.Execute("Stage01", "Gate");
        clock.Execute(30f);
        rooms.Execute("Stage01", "Crypt");
        // These 40 seconds, and the gold below, fall after Crypt is entered, so they belong to
        // that room; the stage total is 30 + 40 = 70.
        clock.Execute(40f);
        context.AddDamageDoneData(400);
        for (var i = 0; i < 3; i++) context.IncreaseDefeatedEnemies();
        context.RoomContext.UpdateResourcesEarned("gold", 9);
        analytics.Events.Clear();
    }

    [Fact]
    public void AtTheExit_TheLastRoomIsReportedAndCountedInItsOwnStage_BeforeTheStageEnd()
    {
        new EndStage(context, analytics).Execute();

        // Compared as a sequence, so the order counts: the room must be closed before the stage
        // end for its 40 seconds to be in the 70.
        Assert.Equal(new[] { "room_end", "earn_virtual_currency", "level_end" }, Names(analytics.Events));
        Assert.Equal("Crypt", Text(analytics.Events[0], "room_id"));
        Assert.Equal(40, Int(analytics.Events[0], "seconds"));
        Assert.Equal(9, Int(analytics.Events[1], "value"));
        var ended = analytics.Events[2];
        Assert.Equal(new[] { "level_name", "seconds", "mission_results" }, ended.GetParameters().Keys);
        Assert.Equal("Stage01", Text(ended, "level_name"));
        Assert.Equal(70, Int(ended, "seconds"));
        // Three rooms folded (the unnamed one of the fresh context, Gate, Crypt); the average halves per room.
        Assert.Equal("3_3_0_5_400_0_WeaponId1", Text(ended, "mission_results"));
        Assert.Equal(1, context.CommonContextData.levelsCompleted);
        Assert.Equal("", context.RoomId);
    }

    [Fact]
    public void TheNextStage_StartsFromAnEmptyRoom_AndGetsNothingOfThePreviousStage()
    {
        new EndStage(context, analytics).Execute();
        new StartStage(context, analytics).Execute("Stage02");
        clock.Execute(0.2f);
        analytics.Events.Clear();

        // Entering Nave reports the room being left, here the empty one, so the first event has no
        // room id. The 0.2 seconds on the clock come out as 0, and the 9 gold from Crypt must not
        // reappear.
        rooms.Execute("Stage02", "Nave");

        Assert.Equal("", Text(analytics.Events[0], "room_id"));
        Assert.Equal(0, Int(analytics.Events[0], "seconds"));
        Assert.Equal(0, Int(analytics.Events[1], "value"));
        var second = context.StageContext[1];
        Assert.Equal("Stage02", second.stageId);
        Assert.Equal((0, 0, 0), (second.defeatedEnemies, second.damageDone, second.secondsSpent));
        Assert.Equal(70, context.StageContext[0].secondsSpent);
        Assert.Empty(context.CommonContextData.transitions);
    }

    [Fact]
    public void ASecondCall_FoldsNoEmptyRoom_ButCountsAnotherStageEnd()
    {
        var end = new EndStage(context, analytics);
        end.Execute();
        analytics.Events.Clear();

        // The first call emptied the room id, so there is no room left to fold and doorsCrossed
        // stays at 3. The completed count still rises to 2, so EndStage is not harmless to repeat.
        end.Execute();

        Assert.Equal(new[] { "level_end" }, Names(analytics.Events));
        Assert.Equal(3, context.StageContext[0].doorsCrossed);
        Assert.Equal(2, context.CommonContextData.levelsCompleted);
    }

    [Fact]
    public void TheFifthStageEnd_StartsANewLap()
    {
        // Starting from 4 lets a single Execute reach the fifth completed stage.
        context.CommonContextData.levelsCompleted = 4;

        new EndStage(context, analytics).Execute();

        Assert.Equal(1, context.CommonContextData.lapNumber);
    }
}
