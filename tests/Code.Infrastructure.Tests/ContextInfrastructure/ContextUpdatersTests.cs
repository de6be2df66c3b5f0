/*
 * Runs the stage, room, frame-rate and time updaters of a ContextRig through the engine loop and
 * checks what they leave in the shared context and which analytics events they send. The
 * constructor resets the static engine, then each test builds its own rig. Room changes show only
 * after a probed frame, so the room tests wait with UntilProbed and clear the recorded events
 * before the move under test. The sampling tests call Sample directly, without stepping frames.
 */
using Code.Domain.SaveLoad;
using Engine.Core;
using static Code.Infrastructure.Tests.ContextInfrastructure.ContextRig;

namespace Code.Infrastructure.Tests.ContextInfrastructure;

public class ContextUpdatersTests
{
    public ContextUpdatersTests()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void WhenTheSceneStarts_ItsStageIsOpened_AndThePlayerIsFoundInTheRoomUnderHim()
    {
        var rig = new ContextRig("Stage07");

        UntilProbed();

        // Finding the first room sends the same room_end and currency events as a change between
        // rooms, so they come before room_start even here.
        Assert.Equal(new[] { "level_start", "room_end", "earn_virtual_currency", "room_start" }, rig.EventNames());
        Assert.Equal("Stage07", rig.analytics.Events[0].GetParameterValue("level_name")!.Value.Text);
        Assert.Equal(("Stage07", "Gate"), (rig.context.StageId, rig.context.RoomId));
    }

    [Fact]
    public void ReenteringAStartedStage_ReportsNoSecondStart()
    {
        var context = new GameContext();
        new ContextRig("Stage01", context);
        Frames(1);
        // Only the engine starts over; the context object lives on and still holds the started
        // stage, which the second rig then meets.
        EngineLoop.Reset();

        var again = new ContextRig("Stage01", context);
        Frames(1);

        Assert.Empty(again.analytics.Events);
        Assert.Single(context.StageContext);
    }

    [Fact]
    public void WalkingOntoAnotherRoomsFloor_IsSeenAtTheNextProbe_AndOnlyThen()
    {
        var rig = new ContextRig();
        UntilProbed();
        rig.analytics.Events.Clear();

        rig.character.position = OnHall;
        // UntilProbed stopped on a probed frame, so this single step falls between two probes and
        // the move must still go unseen.
        Frames(1);
        Assert.Equal("Gate", rig.context.RoomId);
        UntilProbed();

        Assert.Equal(new[] { "room_end", "earn_virtual_currency", "room_start" }, rig.EventNames());
        Assert.Equal("Hall", rig.context.RoomId);
        // The old and new room ids are joined into one entry; finding Gate at the start adds none.
        Assert.Equal(new[] { "GateHall" }, rig.context.CommonContextData.transitions);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(40f)]
    public void AboveGroundWithoutARoomId_OrAboveNothing_TheRoomStaysAsItWas(float x)
    {
        var rig = new ContextRig();
        UntilProbed();
        rig.analytics.Events.Clear();

        // An x of 20 is the middle of the slab without a RoomId, which ends at 24 as floors are 8
        // wide; 40 is past it, over nothing.
        rig.character.position = new System.Numerics.Vector3(x, 0f, 0f);
        UntilProbed();
        UntilProbed();

        Assert.Empty(rig.analytics.Events);
        Assert.Equal("Gate", rig.context.RoomId);
    }

    [Fact]
    public void EveryFrame_AddsItsTimeToTheContextsClocks()
    {
        var rig = new ContextRig();

        Frames(120, 0.05f);

        Assert.Equal(6, rig.context.CommonContextData.totalSecondsPlayed);
        Assert.Equal(6, rig.context.FpsContext.Seconds);
        Assert.InRange(rig.context.timeAlive, 5.99f, 6.01f);
    }

    [Fact]
    public void TheFrameRate_IsRightFromTheFirstFrame_AndFramesWithoutTimeAreNoSample()
    {
        var rig = new ContextRig();

        Frames(1, 1f / 30f);
        Frames(3, 0f);
        // With the first frame these make the 60 samples expected below; the three frames of zero
        // length must add none.
        Frames(59, 1f / 30f);

        var window = rig.context.FpsContext;
        Assert.Equal(60, window.updateCount);
        Assert.Equal(30, window.Max);
        Assert.Equal(30, window.Min);
        Assert.Equal(30, window.Mean);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.02f, false)]
    [InlineData(float.NaN, false)]
    [InlineData(float.PositiveInfinity, false)]
    [InlineData(0.02f, true)]
    public void ASample_IsTakenOnlyFromAFrameWithTime(float frameSeconds, bool taken)
    {
        var rig = new ContextRig();

        Assert.Equal(taken, rig.fps.Sample(frameSeconds, out var fps));
        // A frame of 0.02 seconds gives 1 / 0.02 = 50; a refused one gives 0 and leaves deltaTime
        // at 0.
        Assert.Equal(taken ? 50 : 0, fps);
        Assert.Equal(taken ? 0.02f : 0f, rig.fps.deltaTime);
    }

    [Fact]
    public void TheSmoothedFrameTime_MovesATenthOfTheWayToEachNewFrame()
    {
        var rig = new ContextRig();
        rig.fps.Sample(0.02f, out _);

        rig.fps.Sample(0.04f, out var fps);

        // The first sample is taken as it is, the second moves it by a tenth: 0.02 + 0.1 * (0.04 -
        // 0.02) = 0.022, and 1 / 0.022 is about 45.45, given as 45.
        Assert.Equal(0.022f, rig.fps.deltaTime, 6);
        Assert.Equal(45, fps);
    }
}
