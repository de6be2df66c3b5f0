/*
 * Checks that UpdateRoomData, called with the stage and room the player stands in, reports a room
 * change once and moves the context along. On a change it sends room_end, earn_virtual_currency
 * and room_start, adds the finished room's figures to the stage, records the transition and starts
 * a fresh RoomContext. In an unchanged room it sends nothing. The constructor starts Stage01
 * beforehand, because the stage totals need a record to go into.
 */
using Code.Application.ContextPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain.SaveLoad;
using static Code.Application.Tests.ContextPresenters.ContextEvents;

namespace Code.Application.Tests.ContextPresenters;

public class UpdateRoomDataTests
{
    private readonly FakeAnalyticsProvider analytics = new(new CallLog());
    private readonly GameContext context = new();
    private readonly UpdateRoomData action;

    public UpdateRoomDataTests()
    {
        action = new UpdateRoomData(context, analytics);
        // Uses a separate analytics fake, so level_start does not appear among the events the
        // tests count.
        new StartStage(context, new FakeAnalyticsProvider(new CallLog())).Execute("Stage01");
    }

    [Fact]
    public void TheFirstProbeOfANewContext_EndsAnUnnamedRoom_AndRecordsTheNewRoomAloneAsNoTransition()
    {
        action.Execute("Stage01", "Gate");

        Assert.Equal(new[] { "room_end", "earn_virtual_currency", "room_start" }, Names(analytics.Events));
        Assert.Equal("", Text(analytics.Events[0], "room_id"));
        Assert.Equal("", Text(analytics.Events[2], "door_id"));
        Assert.Equal("Gate", Text(analytics.Events[2], "room_id"));
        // A transition needs a room on both sides, and there was none before Gate.
        Assert.Empty(context.CommonContextData.transitions);
        Assert.Equal(("Stage01", "Gate"), (context.StageId, context.RoomId));
        Assert.Equal("Gate", context.RoomContext.RoomId);
    }

    [Fact]
    public void WalkingIntoAnotherRoom_ReportsTheRoomLeftWithItsNumbers_BeforeFoldingItIntoTheStage()
    {
        action.Execute("Stage01", "Gate");
        // These numbers come back in room_end: 250 damage over 20 seconds is the 12.5 in
        // mission_results, next to the 4 kills. The weapon is the context's default, as none is
        // set here.
        PlayInRoom(seconds: 20f, damage: 250, kills: 4, gold: 17, wood: 3);
        analytics.Events.Clear();

        action.Execute("Stage01", "Hall");

        Assert.Equal(new[] { "room_end", "earn_virtual_currency", "room_start" }, Names(analytics.Events));
        var ended = analytics.Events[0];
        Assert.Equal(new[] { "seconds", "room_id", "resources_earned", "mission_results" }, ended.GetParameters().Keys);
        Assert.Equal(20, Int(ended, "seconds"));
        Assert.Equal("Gate", Text(ended, "room_id"));
        Assert.Equal("3_0_0_0_0", Text(ended, "resources_earned"));
        Assert.Equal("4_12.5_250_0_WeaponId1", Text(ended, "mission_results"));
        var earned = analytics.Events[1];
        Assert.Equal(new[] { "source_id", "value", "virtual_currency_name" }, earned.GetParameters().Keys);
        Assert.Equal(("enemies_loot", 17, "gold"), (Text(earned, "source_id"), Int(earned, "value"), Text(earned, "virtual_currency_name")));
        var started = analytics.Events[2];
        Assert.Equal(new[] { "door_id", "room_id" }, started.GetParameters().Keys);
        Assert.Equal(("Gate", "Hall"), (Text(started, "door_id"), Text(started, "room_id")));
        var stage = context.StageContext[0];
        // The stage holds Gate's 4 kills, 250 damage and 20 seconds. It has 2 doors because
        // entering Gate counted as well as entering Hall.
        Assert.Equal((4, 250, 20, 2), (stage.defeatedEnemies, stage.damageDone, stage.secondsSpent, stage.doorsCrossed));
        Assert.Equal(new[] { "GateHall" }, context.CommonContextData.transitions);
        // The room counters restart at zero. Had the reset come before the events, room_end would
        // have carried these zeros.
        Assert.Equal(("Hall", 0, 0), (context.RoomContext.RoomId, context.RoomContext.SecondsSpent, context.RoomContext.goldEarned));
    }

    [Fact]
    public void StandingInTheSameRoom_SendsNothing_ButRefreshesTheStage()
    {
        action.Execute("Stage01", "Gate");
        PlayInRoom(seconds: 5f, damage: 10, kills: 1, gold: 0, wood: 0);
        analytics.Events.Clear();
        // Blanks the stage id, so the assertion below shows that Execute writes it even when the
        // room is unchanged.
        context.StageId = "";

        action.Execute("Stage01", "Gate");

        Assert.Empty(analytics.Events);
        Assert.Equal("Stage01", context.StageId);
        Assert.Equal(5, context.RoomContext.SecondsSpent);
    }

    [Fact]
    public void GoingBackAndForth_CountsEachTransition()
    {
        // Entering A first records nothing, then come AB, BA and AB. That makes two distinct
        // transitions in order of first appearance, with counts 2 and 1, printed as two digits
        // each: 02_01.
        foreach (var room in new[] { "A", "B", "A", "B" }) action.Execute("Stage01", room);

        Assert.Equal(new[] { "AB", "BA" }, context.CommonContextData.transitions);
        Assert.Equal("02_01", context.CommonContextData.GetTransitionCounts());
    }

    private void PlayInRoom(float seconds, int damage, int kills, int gold, int wood)
    {
        // The whole stay passes as one frame, and the damage below as one hit. Everything goes
        // through the shared context, so it belongs to whichever room is current when this is
        // called.
        new UpdateContextTime(context).Execute(seconds);
        context.AddDamageDoneData(damage);
        for (var i = 0; i < kills; i++) context.IncreaseDefeatedEnemies();
        context.RoomContext.UpdateResourcesEarned("gold", gold);
        context.RoomContext.UpdateResourcesEarned("wood", wood);
    }
}
