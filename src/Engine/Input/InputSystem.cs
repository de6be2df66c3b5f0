using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Where device events enter the engine. The window backend injects what the mouse, touch screen,
/// keyboard and gamepad did before each frame; tests and the bot inject the same way. Events wait in a
/// queue and are applied in order in the next frame's input slot, which then raises the
/// <see cref="Touch"/> events and updates <see cref="Keyboard"/>, <see cref="Gamepad"/> and
/// <see cref="Mouse"/>. Headless runs inject nothing unless a test or the bot does.
/// Positions are screen pixels with the origin at the lower-left corner.
/// </summary>
public static class InputSystem
{
    internal static readonly InputState State = new();
    private static readonly InputPump Pump = new(State);

    static InputSystem() => EngineLoop.AddSystem(Pump);

    /// <summary>A finger (0: the mouse's left button) went down at <paramref name="screenPosition"/>.</summary>
    public static void InjectFingerDown(int fingerId, Vector2 screenPosition) => Finger(InputEventKind.FingerDown, fingerId, screenPosition);

    /// <summary>A finger that is down moved to <paramref name="screenPosition"/>.</summary>
    public static void InjectFingerMove(int fingerId, Vector2 screenPosition) => Finger(InputEventKind.FingerMove, fingerId, screenPosition);

    /// <summary>A finger was lifted at <paramref name="screenPosition"/>.</summary>
    public static void InjectFingerUp(int fingerId, Vector2 screenPosition) => Finger(InputEventKind.FingerUp, fingerId, screenPosition);

    /// <summary>The system took the touch away (the window lost focus): the finger ends without a tap.</summary>
    public static void InjectFingerCancel(int fingerId, Vector2 screenPosition) => Finger(InputEventKind.FingerCancel, fingerId, screenPosition);

    /// <summary>Where the mouse pointer is, pressed or not (for hover looks).</summary>
    public static void InjectPointerPosition(Vector2 screenPosition) => State.Enqueue(InputEventKind.PointerPosition, 0, screenPosition);

    /// <summary>Wheel movement in notches; positive scrolls up (content moves down).</summary>
    public static void InjectScroll(float notches) => State.Enqueue(InputEventKind.Scroll, 0, new Vector2(0f, notches));

    public static void InjectKeyDown(Key key) => State.Enqueue(InputEventKind.KeyDown, CheckKey(key), default);

    public static void InjectKeyUp(Key key) => State.Enqueue(InputEventKind.KeyUp, CheckKey(key), default);

    public static void InjectGamepadConnected(bool connected) => State.Enqueue(InputEventKind.GamepadConnected, connected ? 1 : 0, default);

    /// <summary>The left stick's raw position, each axis −1 to 1 with +Y up; the dead zone applies on read.</summary>
    public static void InjectGamepadLeftStick(Vector2 raw) => State.Enqueue(InputEventKind.GamepadStick, 0, raw);

    public static void InjectGamepadButtonDown(GamepadButton button) => State.Enqueue(InputEventKind.GamepadButtonDown, CheckButton(button), default);

    public static void InjectGamepadButtonUp(GamepadButton button) => State.Enqueue(InputEventKind.GamepadButtonUp, CheckButton(button), default);

    /// <summary>Lets the UI see each finger event before the public subscribers.</summary>
    internal static void SetListener(IFingerListener? listener) => State.listener = listener;

    private static void Finger(InputEventKind kind, int fingerId, Vector2 at)
    {
        InputState.CheckFinger(fingerId);
        State.Enqueue(kind, fingerId, at);
    }

    private static int CheckKey(Key key)
    {
        if (key == Key.None || !Enum.IsDefined(key)) throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key.");
        return (int)key;
    }

    private static int CheckButton(GamepadButton button)
    {
        if (!Enum.IsDefined(button)) throw new ArgumentOutOfRangeException(nameof(button), button, "Not a gamepad button.");
        return (int)button;
    }
}
