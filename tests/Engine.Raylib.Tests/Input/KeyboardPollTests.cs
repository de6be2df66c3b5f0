/*
 * Feeds scripted key presses and held keys through KeyboardPoll and checks what the engine's
 * Keyboard reports. A press is queued in keys.pressed and a key still down is listed in keys.held,
 * so a test can describe changes that fall between two polls. Frame then polls and steps the
 * engine once.
 */
using Engine.Core;
using Engine.Input;
using Engine.Raylib.Input;
using Raylib_cs;

namespace Engine.Raylib.Tests.Input;

/// <summary>The keyboard read between frames, without a window: the device's presses and held keys are scripted.</summary>
public sealed class KeyboardPollTests : IDisposable
{
    private const int Escape = (int)KeyboardKey.Escape;
    private const int W = (int)KeyboardKey.W;

    private readonly KeyboardPoll poll = new();
    private readonly ScriptedKeys keys = new();

    public KeyboardPollTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    public void Dispose() => EngineLoop.Reset();

    [Fact]
    public void AKeyPressedAndLetGoBetweenTwoPolls_IsPressedAndReleasedInOneFrame()
    {
        // Queued but not held, which stands for a tap that is over by the time of the poll.
        keys.pressed.Enqueue(Escape);

        Frame();

        Assert.True(Keyboard.WasPressed(Key.Escape));
        Assert.True(Keyboard.WasReleased(Key.Escape));
        Assert.False(Keyboard.IsDown(Key.Escape));
        Frame();
        Assert.False(Keyboard.WasPressed(Key.Escape));
    }

    [Fact]
    public void AHeldKey_IsPressedOnce_HeldAcrossFrames_AndReleasedWhenLetGo()
    {
        keys.pressed.Enqueue(W);
        keys.held.Add(W);

        Frame();
        Assert.True(Keyboard.WasPressed(Key.W));
        Frame();
        Assert.False(Keyboard.WasPressed(Key.W));
        Assert.True(Keyboard.IsDown(Key.W));

        keys.held.Clear();
        Frame();
        Assert.True(Keyboard.WasReleased(Key.W));
        Assert.False(Keyboard.IsDown(Key.W));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeldKeyLetGoAndPressedAgainBetweenTwoPolls_IsPressedAgain(bool heldAfter)
    {
        keys.pressed.Enqueue(W);
        keys.held.Add(W);
        Frame();
        // The second frame lets the first press expire, so WasPressed below can only come from the
        // new one.
        Frame();

        keys.pressed.Enqueue(W);
        if (!heldAfter) keys.held.Clear();
        Frame();

        Assert.True(Keyboard.WasPressed(Key.W));
        Assert.Equal(heldAfter, Keyboard.IsDown(Key.W));
    }

    [Fact]
    public void KeysTheEngineDoesNotName_AreSkipped_AndReleaseAllLiftsWhatIsHeld()
    {
        // CapsLock is queued ahead of W, so skipping it must not stop the rest of the queue from
        // being read.
        keys.pressed.Enqueue((int)KeyboardKey.CapsLock);
        keys.pressed.Enqueue(W);
        keys.held.Add(W);
        Frame();

        poll.ReleaseAll();
        // Steps without polling, because keys.held still lists W and another poll would read it as
        // down.
        EngineLoop.Step(1f / 60f);

        Assert.True(Keyboard.WasReleased(Key.W));
        Assert.False(Keyboard.IsDown(Key.W));
    }

    private void Frame()
    {
        poll.Poll(keys);
        EngineLoop.Step(1f / 60f);
    }
}
