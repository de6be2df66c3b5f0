/*
 * Checks that StartStage makes a stage current once and reports it once. The constructor hands the
 * action the same context and analytics fake that the tests inspect, so a test prepares the
 * context, calls Execute and reads back both. xUnit builds a new instance per test, so no state
 * carries over.
 */
using Code.Application.ContextPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain.SaveLoad;
using static Code.Application.Tests.ContextPresenters.ContextEvents;

namespace Code.Application.Tests.ContextPresenters;

public class StartStageTests
{
    private readonly FakeAnalyticsProvider analytics = new(new CallLog());
    private readonly GameContext context = new();
    private readonly StartStage action;

    public StartStageTests()
    {
        action = new StartStage(context, analytics);
    }

    [Fact]
    public void Execute_ForANewStage_MakesItCurrent_WithAFreshRoomPath_AndReportsItsStart()
    {
        context.StageId = "Stage01";
        // Leaves an old transition behind, so the empty lists asserted below prove that Execute
        // cleared the path.
        context.CommonContextData.UpdateRoomTransition("AB");

        action.Execute("Stage02");

        Assert.Equal("Stage02", context.StageId);
        Assert.Empty(context.CommonContextData.transitions);
        Assert.Empty(context.CommonContextData.transitionCounts);
        var stage = Assert.Single(context.StageContext);
        Assert.Equal("Stage02", stage.stageId);
        Assert.True(stage.isStarted);
        var started = Assert.Single(analytics.Events);
        Assert.Equal("level_start", started.EventName);
        Assert.Equal(new[] { "level_name" }, started.GetParameters().Keys);
        Assert.Equal("Stage02", Text(started, "level_name"));
    }

    [Fact]
    public void Execute_ForAStageStartedBefore_ChangesNothing_AndReportsNothing()
    {
        action.Execute("Stage01");
        context.StageId = "Stage02";
        context.CommonContextData.UpdateRoomTransition("AB");
        // Drops the level_start of the first run, so the final assertion sees the second Execute
        // alone.
        analytics.Events.Clear();

        action.Execute("Stage01");

        Assert.Equal("Stage02", context.StageId);
        Assert.Single(context.StageContext);
        Assert.Equal(new[] { "AB" }, context.CommonContextData.transitions);
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void Execute_ForAStageWhoseRecordIsNotMarkedStarted_StartsItAgain()
    {
        // The record exists but isStarted is not set, so a matching stageId is not enough to count
        // as started.
        context.StageContext.Add(new StageContext { stageId = "Stage01" });

        action.Execute("Stage01");

        Assert.Equal("level_start", Assert.Single(analytics.Events).EventName);
        // The unstarted record stays and a second one is added beside it.
        Assert.Equal(2, context.StageContext.Count);
    }
}
