/*
 * Checks the polled state of keyboard, gamepad and mouse. Input is injected first and becomes
 * visible at the next EngineLoop.Step, which also ends the one-frame signals of the step before.
 * Pressed, released and scroll values last for a single frame, while held keys, stick and pointer
 * position stay until something changes them. The constructor resets the engine so that no held
 * state carries over between tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Input;

public class KeyboardAndGamepadTests
{
    public KeyboardAndGamepadTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Keys_ArePressedForOneFrame_HeldWhileDown_AndReleasedForOneFrame()
    {
        InputSystem.InjectKeyDown(Key.W);
        EngineLoop.Step(1f / 60f);
        Assert.True(Keyboard.WasPressed(Key.W));
        Assert.True(Keyboard.IsDown(Key.W));
        Assert.False(Keyboard.IsDown(Key.S));

        EngineLoop.Step(1f / 60f);
        // The key is still down but the press is a frame old, so only IsDown remains true.
        Assert.False(Keyboard.WasPressed(Key.W));
        Assert.True(Keyboard.IsDown(Key.W));

        InputSystem.InjectKeyUp(Key.W);
        EngineLoop.Step(1f / 60f);
        Assert.True(Keyboard.WasReleased(Key.W));
        Assert.False(Keyboard.IsDown(Key.W));
        EngineLoop.Step(1f / 60f);
        Assert.False(Keyboard.WasReleased(Key.W));
    }

    [Fact]
    public void AKeyTappedWithinOneFrame_IsBothPressedAndReleased_AndNotHeld()
    {
        InputSystem.InjectKeyDown(Key.Escape);
        InputSystem.InjectKeyUp(Key.Escape);
        EngineLoop.Step(1f / 60f);

        // The held state alone would miss so short a tap, since the key is already up when the
        // frame is read; both edges must be kept for that frame.
        Assert.True(Keyboard.WasPressed(Key.Escape));
        Assert.True(Keyboard.WasReleased(Key.Escape));
        Assert.False(Keyboard.IsDown(Key.Escape));
    }

    [Fact]
    public void EngineReset_ReleasesEverything()
    {
        InputSystem.InjectKeyDown(Key.A);
        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadButtonDown(GamepadButton.Start);
        EngineLoop.Step(1f / 60f);

        // The state is read straight after the reset with no step between, so the reset has to
        // clear it at once.
        EngineLoop.Reset();

        Assert.False(Keyboard.IsDown(Key.A));
        Assert.False(Gamepad.isConnected);
        Assert.False(Gamepad.IsDown(GamepadButton.Start));
    }

    /// <summary>
    /// The expected values belong to a dead zone of 0.2. Travel beyond it is stretched over the
    /// full range: 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5, so the stick starts from zero at the
    /// edge instead of jumping.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]      // Inside the dead zone: rest.
    [InlineData(0.2f, 0f, 0f, 0f)]      // On its edge: still rest.
    [InlineData(0.6f, 0f, 0.5f, 0f)]    // Halfway between the edge and full travel.
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.70710677f, 0.70710677f)] // A corner of a square gate: length capped at 1.
    public void LeftStick_TakesTheDeadZoneOut_AndKeepsTheDirection(float x, float y, float expectedX, float expectedY)
    {
        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadLeftStick(new Vector2(x, y));
        EngineLoop.Step(1f / 60f);

        Assert.Equal(expectedX, Gamepad.leftStick.X, 4);
        Assert.Equal(expectedY, Gamepad.leftStick.Y, 4);
        // The raw value keeps what was injected, with neither dead zone nor cap applied.
        Assert.Equal(new Vector2(x, y), Gamepad.rawLeftStick);
    }

    [Fact]
    public void AGamepadThatIsPulledOut_LetsGoOfItsButtonsAndStick()
    {
        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadButtonDown(GamepadButton.South);
        InputSystem.InjectGamepadLeftStick(new Vector2(1f, 0f));
        EngineLoop.Step(1f / 60f);
        Assert.True(Gamepad.WasPressed(GamepadButton.South));

        // No button-up is injected: the disconnection itself must produce the release, or code
        // waiting for it would see the button held for good.
        InputSystem.InjectGamepadConnected(false);
        EngineLoop.Step(1f / 60f);

        Assert.False(Gamepad.IsDown(GamepadButton.South));
        Assert.True(Gamepad.WasReleased(GamepadButton.South));
        Assert.Equal(Vector2.Zero, Gamepad.leftStick);
    }

    [Fact]
    public void TheDeadZoneSetting_IsKeptInItsRange()
    {
        // Values out of range are clamped, not refused. The top of 0.95 always leaves some stick
        // travel outside the dead zone.
        Gamepad.deadZone = 2f;
        Assert.Equal(0.95f, Gamepad.deadZone);
        Gamepad.deadZone = -1f;
        Assert.Equal(0f, Gamepad.deadZone);
    }

    [Fact]
    public void MouseWheelAndPointer_HoldForTheFrameTheyArrived()
    {
        InputSystem.InjectPointerPosition(new Vector2(300, 200));
        InputSystem.InjectScroll(2f);
        EngineLoop.Step(1f / 60f);
        Assert.True(Mouse.isPresent);
        Assert.Equal(new Vector2(300, 200), Mouse.position);
        Assert.Equal(2f, Mouse.scrollDelta);

        EngineLoop.Step(1f / 60f);
        // Scroll is an amount for one frame and falls back to 0, while the position is a state and
        // stays.
        Assert.Equal(0f, Mouse.scrollDelta);
        Assert.Equal(new Vector2(300, 200), Mouse.position);
    }
}
