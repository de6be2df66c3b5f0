/*
 * Follows injected finger input through to the touch events and the state of each finger. An
 * injection only queues; EngineLoop.Step delivers the queue, updates the fingers and raises the
 * events, which the handlers here write as text into one list. Tests therefore inject, step, and
 * then compare that list or the finger's phase.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Input;

public class FingerEventTests : IDisposable
{
    private readonly List<string> heard = new();

    public FingerEventTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        Touch.FingerDown += OnDown;
        Touch.FingerMove += OnMove;
        Touch.FingerUp += OnUp;
        TouchSupport.Enable();
    }

    public void Dispose()
    {
        // The events are static, so handlers left behind would keep this instance alive and go on
        // hearing the fingers of later tests.
        Touch.FingerDown -= OnDown;
        Touch.FingerMove -= OnMove;
        Touch.FingerUp -= OnUp;
    }

    /// <summary>
    /// The values are turned into text during the call because the Finger object is reused: a move
    /// later in the same frame changes its position.
    /// </summary>
    private void OnDown(Finger f) => heard.Add($"down {f.index} {f.screenPosition} {f.phase}");

    private void OnMove(Finger f) => heard.Add($"move {f.index} {f.screenPosition} {f.delta}");

    private void OnUp(Finger f) => heard.Add($"up {f.index} {f.screenPosition} {f.phase}");

    [Fact]
    public void InjectedEvents_ArriveInTheNextFrame_InOrder_WithPositionsAndDeltas()
    {
        InputSystem.InjectFingerDown(0, new Vector2(10, 20));
        InputSystem.InjectFingerMove(0, new Vector2(40, 60));
        InputSystem.InjectFingerDown(2, new Vector2(500, 400));
        Assert.Empty(heard);

        EngineLoop.Step(1f / 60f);

        Assert.Equal(new[]
        {
            "down 0 <10, 20> Began",
            "move 0 <40, 60> <30, 40>",
            "down 2 <500, 400> Began",
        }, heard);
        Assert.Equal(2, Touch.activeFingerCount);
        // GetFinger takes the finger's id, GetActiveFinger a place among those that are down. With
        // fingers 0 and 2 down, place 1 is finger 2.
        Assert.Same(Touch.GetFinger(2), Touch.GetActiveFinger(1));
        Assert.Equal(new Vector2(10, 20), Touch.GetFinger(0).startScreenPosition);
    }

    [Fact]
    public void Phases_SettleFromFrameToFrame_AndTheFingerEndsWithItsUp()
    {
        // The object is fetched before the finger goes down and stays the same one throughout, so
        // its phase can be followed from frame to frame.
        var finger = Touch.GetFinger(1);
        InputSystem.InjectFingerDown(1, new Vector2(5, 5));
        EngineLoop.Step(1f / 60f);
        Assert.Equal(TouchPhase.Began, finger.phase);
        EngineLoop.Step(1f / 60f);
        Assert.Equal(TouchPhase.Stationary, finger.phase);
        InputSystem.InjectFingerUp(1, new Vector2(7, 5));
        EngineLoop.Step(1f / 60f);
        Assert.Equal(TouchPhase.Ended, finger.phase);
        Assert.False(finger.isActive);
        Assert.Equal("up 1 <7, 5> Ended", heard[^1]);
        EngineLoop.Step(1f / 60f);
        Assert.Equal(TouchPhase.None, finger.phase);
        Assert.Equal(0, Touch.activeFingerCount);
    }

    [Fact]
    public void MovesAndUpsOfFingersThatAreNotDown_AreIgnored_AndASecondDownCountsAsAMove()
    {
        InputSystem.InjectFingerMove(3, new Vector2(1, 1));
        InputSystem.InjectFingerUp(3, new Vector2(1, 1));
        InputSystem.InjectFingerDown(4, new Vector2(1, 1));
        InputSystem.InjectFingerDown(4, new Vector2(9, 1));
        EngineLoop.Step(1f / 60f);

        // Finger 3 leaves no trace. The second down of finger 4 becomes a move, with delta (9 - 1,
        // 1 - 1) = (8, 0).
        Assert.Equal(new[] { "down 4 <1, 1> Began", "move 4 <9, 1> <8, 0>" }, heard);
    }

    [Fact]
    public void WithTouchSupportOff_NoEventsAreRaised_ButFingersAreStillTracked()
    {
        TouchSupport.Disable();
        Assert.False(TouchSupport.enabled);
        InputSystem.InjectFingerDown(0, new Vector2(3, 4));
        EngineLoop.Step(1f / 60f);

        Assert.Empty(heard);
        // Switching support off silences the events only; the queue is still worked through.
        Assert.True(Touch.GetFinger(0).isActive);
    }

    [Fact]
    public void AHandlerThatThrows_IsReported_AndTheNextHandlerStillHearsTheFinger()
    {
        static void Broken(Finger f) => throw new InvalidOperationException("broken joystick");
        // OnDown is taken off and added again so that it comes after Broken. A plain multicast
        // call would stop at the exception and never reach it.
        Touch.FingerDown -= OnDown;
        Touch.FingerDown += Broken;
        Touch.FingerDown += OnDown;
        try
        {
            InputSystem.InjectFingerDown(0, new Vector2(1, 2));
            EngineLoop.Step(1f / 60f);
        }
        finally
        {
            // Dispose doesn't know of this handler, so it has to be removed here even when the
            // step fails.
            Touch.FingerDown -= Broken;
        }

        Assert.Equal(1, EngineLoop.ErrorsCaught);
        Assert.Single(heard);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void FingerIdsOutsideTheRange_AreRejected(int id)
    {
        // The exception comes from the injection itself, so no step is needed to see it.
        Assert.Throws<ArgumentOutOfRangeException>(() => InputSystem.InjectFingerDown(id, Vector2.Zero));
    }
}
