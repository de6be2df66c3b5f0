using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>
/// Reads the window's devices once a frame and injects what changed into <see cref="InputSystem"/>: the
/// mouse's left button as finger 0 (a touch screen under the desktop's window system arrives the same
/// way, as the pointer), the pointer for hover, the wheel, every mapped key by position (taps shorter than
/// a frame included, see <see cref="KeyboardPoll"/>), and the first gamepad. Screen y is turned to grow upwards. Losing the window focus lifts what was held, so nothing
/// stays stuck down. Allocation-free; call from the window's thread.
/// </summary>
public sealed class RaylibInput
{
    private const int Pad = 0;

    private readonly KeyboardPoll keyboard = new();
    private readonly RaylibKeys keys = new();
    private readonly bool[] buttonDown = new bool[KeyMap.Buttons.Length];
    private Vector2 pointer = new(float.NaN, float.NaN);
    private Vector2 stick;
    private bool mouseDown;
    private bool padConnected;

    public void Poll()
    {
        var height = RL.GetScreenHeight();
        var raw = RL.GetMousePosition();
        var at = new Vector2(raw.X, height - raw.Y);
        // The pointer still hovers over an unfocused window; presses and keys wait for the focus.
        if (at != pointer) InputSystem.InjectPointerPosition(at);
        if (!RL.IsWindowFocused())
        {
            LetGo(at);
            pointer = at;
            return;
        }
        PollPointer(at);
        keyboard.Poll(keys);
        PollGamepad();
    }

    private void PollPointer(Vector2 at)
    {
        var moved = at != pointer;
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        if (down && !mouseDown) InputSystem.InjectFingerDown(0, at);
        else if (down && moved) InputSystem.InjectFingerMove(0, at);
        else if (!down && mouseDown) InputSystem.InjectFingerUp(0, at);
        mouseDown = down;
        pointer = at;
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) InputSystem.InjectScroll(wheel);
    }

    private void PollGamepad()
    {
        var connected = RL.IsGamepadAvailable(Pad);
        if (connected != padConnected)
        {
            padConnected = connected;
            InputSystem.InjectGamepadConnected(connected);
            if (!connected)
            {
                Array.Clear(buttonDown);
                stick = Vector2.Zero;
            }
        }
        if (!connected) return;
        // raylib's stick y grows downwards; the engine's grows up (pushed away from the user).
        var now = new Vector2(RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        if (now != stick)
        {
            stick = now;
            InputSystem.InjectGamepadLeftStick(now);
        }
        var buttons = KeyMap.Buttons;
        for (var i = 0; i < buttons.Length; i++)
        {
            var down = RL.IsGamepadButtonDown(Pad, buttons[i].raylib);
            if (down == buttonDown[i]) continue;
            buttonDown[i] = down;
            if (down) InputSystem.InjectGamepadButtonDown(buttons[i].button);
            else InputSystem.InjectGamepadButtonUp(buttons[i].button);
        }
    }

    /// <summary>The window lost the focus: cancel the mouse finger and release keys and buttons.</summary>
    private void LetGo(Vector2 at)
    {
        if (mouseDown) InputSystem.InjectFingerCancel(0, at);
        mouseDown = false;
        keyboard.ReleaseAll();
        var buttons = KeyMap.Buttons;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (!buttonDown[i]) continue;
            buttonDown[i] = false;
            InputSystem.InjectGamepadButtonUp(buttons[i].button);
        }
    }
}
