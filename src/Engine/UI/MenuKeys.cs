using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The devices read as menu keys. A step starts on a fresh press of an arrow or a d-pad button, or when the
/// left stick crosses <see cref="StickThreshold"/> (or turns to another side); held, it repeats after
/// <see cref="RepeatDelaySeconds"/> every <see cref="RepeatIntervalSeconds"/>. WASD are not menu keys: they
/// stay the walk's.
/// </summary>
internal sealed class MenuKeys
{
    /// <summary>Real seconds a held direction waits before it repeats.</summary>
    public const float RepeatDelaySeconds = 0.4f;

    /// <summary>Real seconds between the repeats of a held direction.</summary>
    public const float RepeatIntervalSeconds = 0.1f;

    /// <summary>Stick travel past the engine's dead zone (0 to 1) that counts as a push: a light touch
    /// while the thumb rests does not skip a row.</summary>
    public const float StickThreshold = 0.5f;

    private MoveDirection held;
    private MoveDirection stickBefore;
    private float repeatAt;

    /// <summary>The step to take this frame, or none; <paramref name="now"/> is the real time in seconds.</summary>
    public MoveDirection ReadMove(float now)
    {
        var stick = StickDirection();
        var fresh = PressedDirection();
        if (fresh == MoveDirection.None && stick != MoveDirection.None && stick != stickBefore) fresh = stick;
        stickBefore = stick;
        if (fresh != MoveDirection.None)
        {
            held = fresh;
            repeatAt = now + RepeatDelaySeconds;
            return fresh;
        }
        if (held == MoveDirection.None) return MoveDirection.None;
        if (!IsHeld(held, stick))
        {
            held = MoveDirection.None;
            return MoveDirection.None;
        }
        if (now < repeatAt) return MoveDirection.None;
        repeatAt = now + RepeatIntervalSeconds;
        return held;
    }

    /// <summary>Forgets the held direction: a new menu waits for a new press. The stick stays latched until
    /// it comes back under the threshold.</summary>
    public void Release() => held = MoveDirection.None;

    /// <summary>Enter (not with Alt, which toggles fullscreen), Space, or the pad's A.</summary>
    public static bool SubmitPressed()
    {
        var alt = Keyboard.IsDown(Key.LeftAlt) || Keyboard.IsDown(Key.RightAlt);
        var enter = Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.NumpadEnter);
        return (enter && !alt) || Keyboard.WasPressed(Key.Space) || Gamepad.WasPressed(GamepadButton.South);
    }

    /// <summary>Escape or the pad's B.</summary>
    public static bool CancelPressed() => Keyboard.WasPressed(Key.Escape) || Gamepad.WasPressed(GamepadButton.East);

    private static MoveDirection PressedDirection()
    {
        if (Keyboard.WasPressed(Key.UpArrow) || Gamepad.WasPressed(GamepadButton.DpadUp)) return MoveDirection.Up;
        if (Keyboard.WasPressed(Key.DownArrow) || Gamepad.WasPressed(GamepadButton.DpadDown)) return MoveDirection.Down;
        if (Keyboard.WasPressed(Key.LeftArrow) || Gamepad.WasPressed(GamepadButton.DpadLeft)) return MoveDirection.Left;
        if (Keyboard.WasPressed(Key.RightArrow) || Gamepad.WasPressed(GamepadButton.DpadRight)) return MoveDirection.Right;
        return MoveDirection.None;
    }

    private static bool IsHeld(MoveDirection direction, MoveDirection stick) => stick == direction || direction switch
    {
        MoveDirection.Up => Keyboard.IsDown(Key.UpArrow) || Gamepad.IsDown(GamepadButton.DpadUp),
        MoveDirection.Down => Keyboard.IsDown(Key.DownArrow) || Gamepad.IsDown(GamepadButton.DpadDown),
        MoveDirection.Left => Keyboard.IsDown(Key.LeftArrow) || Gamepad.IsDown(GamepadButton.DpadLeft),
        _ => Keyboard.IsDown(Key.RightArrow) || Gamepad.IsDown(GamepadButton.DpadRight),
    };

    /// <summary>The side the stick is pushed to, by its larger axis, once past the threshold.</summary>
    private static MoveDirection StickDirection()
    {
        if (!Gamepad.isConnected) return MoveDirection.None;
        var s = Gamepad.leftStick;
        if (s.LengthSquared() < StickThreshold * StickThreshold) return MoveDirection.None;
        if (MathF.Abs(s.X) > MathF.Abs(s.Y)) return s.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        return s.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }
}
