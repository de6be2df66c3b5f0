using System.Numerics;

namespace Engine.Input;

/// <summary>The first gamepad, as of this frame's input slot.</summary>
public static class Gamepad
{
    /// <summary>Stick travel (0 to 1) that still counts as resting, until a setting changes it.</summary>
    public const float DefaultDeadZone = 0.2f;

    public static bool isConnected => InputSystem.State.gamepadConnected;

    /// <summary>Share of the stick's travel, 0 to 0.95, that counts as rest. Worn sticks want more.</summary>
    public static float deadZone
    {
        get => InputSystem.State.deadZone;
        set => InputSystem.State.deadZone = float.IsNaN(value) ? DefaultDeadZone : Math.Clamp(value, 0f, 0.95f);
    }

    /// <summary>The left stick as the device reports it.</summary>
    public static Vector2 rawLeftStick => InputSystem.State.rawStick;

    /// <summary>The left stick with the dead zone taken out: zero inside it, then rising smoothly from 0 at
    /// its edge to 1 at full travel; the length never exceeds 1. +Y is up (pushed away from the user).</summary>
    public static Vector2 leftStick => ApplyDeadZone(InputSystem.State.rawStick, InputSystem.State.deadZone);

    public static bool IsDown(GamepadButton button) => InputSystem.State.ButtonDown(button);

    public static bool WasPressed(GamepadButton button) => InputSystem.State.ButtonPressed(button);

    public static bool WasReleased(GamepadButton button) => InputSystem.State.ButtonReleased(button);

    /// <summary>A radial dead zone: the direction is kept, the length is rescaled from [zone, 1] to [0, 1].</summary>
    public static Vector2 ApplyDeadZone(Vector2 raw, float zone)
    {
        var length = raw.Length();
        if (float.IsNaN(length) || length <= zone) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - zone) / (1f - zone));
        return raw / length * scaled;
    }
}
