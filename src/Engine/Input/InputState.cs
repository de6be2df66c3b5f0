/*
 * Queues device events and applies them in order, turning them into finger, key, gamepad and
 * pointer state. Apply first clears the last slot's edges and settles the fingers, then Handle
 * sends each event to the code for its kind. Finger changes are written to the Finger object
 * first, then told to the listener, then to the down, move or up subscribers while
 * touchSupportCount is above zero. InputPump drives Apply and calls Clear on a reset.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Everything the devices said, as of this frame: fingers, keys, gamepad, pointer. Device events wait in
/// a queue until <see cref="Apply"/> runs in the frame's input slot; per-frame edges (pressed, released,
/// scroll) hold from one input slot to the next.
/// </summary>
internal sealed class InputState
{
    public const int MaxFingers = 16;
    /// <summary>
    /// Keys and buttons index their arrays by enum value, so the values must run from 0 without
    /// gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    public readonly FingerHandlers down = new();
    public readonly FingerHandlers move = new();
    public readonly FingerHandlers up = new();
    public int touchSupportCount;
    public IFingerListener? listener;

    private readonly List<InputEvent> queue = new(64);
    private readonly Finger[] fingers = new Finger[MaxFingers];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyPressed = new bool[KeyCount];
    private readonly bool[] keyReleased = new bool[KeyCount];
    private readonly bool[] buttonDown = new bool[ButtonCount];
    private readonly bool[] buttonPressed = new bool[ButtonCount];
    private readonly bool[] buttonReleased = new bool[ButtonCount];

    public InputState()
    {
        for (var i = 0; i < MaxFingers; i++) fingers[i] = new Finger(i);
    }

    public Vector2 pointer;
    public bool pointerPresent;
    public float scroll;
    public bool gamepadConnected;
    public Vector2 rawStick;
    public float deadZone = Gamepad.DefaultDeadZone;

    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < MaxFingers; i++) if (fingers[i].isActive) n++;
            return n;
        }
    }

    public Finger GetActive(int index)
    {
        // Counts active fingers in id order: with fingers 1 and 4 down, index 1 gives finger 4.
        var n = 0;
        for (var i = 0; i < MaxFingers; i++)
        {
            if (!fingers[i].isActive) continue;
            if (n == index) return fingers[i];
            n++;
        }
        throw new ArgumentOutOfRangeException(nameof(index), index, "No active finger with that number.");
    }

    public Finger Get(int id)
    {
        CheckFinger(id);
        return fingers[id];
    }

    public static void CheckFinger(int id)
    {
        if (id is < 0 or >= MaxFingers) throw new ArgumentOutOfRangeException(nameof(id), id, $"Finger ids run from 0 to {MaxFingers - 1}.");
    }

    /// <summary>
    /// Does no range check: code later indexes an array in Handle, so the caller checks it first,
    /// as InputSystem does.
    /// </summary>
    public void Enqueue(InputEventKind kind, int code, Vector2 value) => queue.Add(new InputEvent(kind, code, value));

    public bool KeyDown(Key key) => keyDown[(int)key];

    public bool KeyPressed(Key key) => keyPressed[(int)key];

    public bool KeyReleased(Key key) => keyReleased[(int)key];

    public bool ButtonDown(GamepadButton b) => buttonDown[(int)b];

    public bool ButtonPressed(GamepadButton b) => buttonPressed[(int)b];

    public bool ButtonReleased(GamepadButton b) => buttonReleased[(int)b];

    /// <summary>Applies the queued events in order. Events queued by a handler meanwhile wait for the next frame.</summary>
    public void Apply()
    {
        // Edges last from one Apply to the next, so the old ones go before new events set theirs.
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        Array.Clear(buttonPressed);
        Array.Clear(buttonReleased);
        scroll = 0f;
        for (var i = 0; i < MaxFingers; i++) Settle(fingers[i]);
        listener?.BeforeEvents();
        // The count is fixed before the loop, so events a handler adds land behind it and survive
        // RemoveRange. Three queued and one added leaves one for the next slot.
        var count = queue.Count;
        for (var i = 0; i < count; i++) Handle(queue[i]);
        queue.RemoveRange(0, count);
        listener?.AfterEvents();
    }

    public void Clear()
    {
        queue.Clear();
        // Subscribers go too, while the listener stays set.
        down.Clear();
        move.Clear();
        up.Clear();
        touchSupportCount = 0;
        // New objects: a Finger reference kept from before the clear no longer follows input.
        for (var i = 0; i < MaxFingers; i++) fingers[i] = new Finger(i);
        Array.Clear(keyDown);
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        Array.Clear(buttonDown);
        Array.Clear(buttonPressed);
        Array.Clear(buttonReleased);
        pointer = Vector2.Zero;
        pointerPresent = false;
        scroll = 0f;
        gamepadConnected = false;
        rawStick = Vector2.Zero;
        deadZone = Gamepad.DefaultDeadZone;
    }

    private static void Settle(Finger f)
    {
        // A phase set in one slot lasts at most until the next, where a finger still down turns
        // Stationary and a lifted one None.
        if (f.phase is TouchPhase.Began or TouchPhase.Moved) f.phase = TouchPhase.Stationary;
        else if (f.phase is TouchPhase.Ended or TouchPhase.Canceled) f.phase = TouchPhase.None;
        f.delta = Vector2.Zero;
    }

    private void Handle(in InputEvent e)
    {
        switch (e.kind)
        {
            case InputEventKind.FingerDown: FingerWentDown(fingers[e.code], e.value); break;
            case InputEventKind.FingerMove: FingerMoved(fingers[e.code], e.value); break;
            case InputEventKind.FingerUp: FingerLifted(fingers[e.code], e.value, TouchPhase.Ended); break;
            case InputEventKind.FingerCancel: FingerLifted(fingers[e.code], e.value, TouchPhase.Canceled); break;
            case InputEventKind.PointerPosition: pointer = e.value; pointerPresent = true; break;
            // Wheel events add up within a slot: 1 and then 2 gives 3, while for the pointer the
            // last event wins.
            case InputEventKind.Scroll: scroll += e.value.Y; break;
            case InputEventKind.KeyDown: SetDown(keyDown, keyPressed, e.code); break;
            case InputEventKind.KeyUp: SetUp(keyDown, keyReleased, e.code); break;
            case InputEventKind.GamepadConnected: GamepadPlugged(e.code != 0); break;
            case InputEventKind.GamepadStick: rawStick = e.value; break;
            case InputEventKind.GamepadButtonDown: SetDown(buttonDown, buttonPressed, e.code); break;
            case InputEventKind.GamepadButtonUp: SetUp(buttonDown, buttonReleased, e.code); break;
        }
    }

    private static void SetDown(bool[] isDown, bool[] pressed, int code)
    {
        // A repeated down while held, such as keyboard auto-repeat, makes no new press.
        if (isDown[code]) return;
        isDown[code] = true;
        pressed[code] = true;
    }

    private static void SetUp(bool[] isDown, bool[] released, int code)
    {
        // An up without a down makes no release. Down and up in one slot leave both edges set with
        // isDown false, so a quick tap is still seen.
        if (!isDown[code]) return;
        isDown[code] = false;
        released[code] = true;
    }

    private void GamepadPlugged(bool connected)
    {
        gamepadConnected = connected;
        if (connected) return;
        // A pad pulled out lets go of everything it held.
        rawStick = Vector2.Zero;
        for (var i = 0; i < buttonDown.Length; i++) SetUp(buttonDown, buttonReleased, i);
    }

    private void FingerWentDown(Finger f, Vector2 at)
    {
        // A second down without an up (a lost event) counts as a move of the finger already down.
        if (f.isActive)
        {
            FingerMoved(f, at);
            return;
        }
        f.isActive = true;
        f.phase = TouchPhase.Began;
        f.delta = Vector2.Zero;
        f.screenPosition = at;
        f.startScreenPosition = at;
        // Clock of the frame that applies the event, unaffected by timeScale.
        f.startTime = Time.unscaledTime;
        if (f.index == 0) pointer = at;
        listener?.OnFingerDown(f);
        if (touchSupportCount > 0) down.Raise(f);
    }

    private void FingerMoved(Finger f, Vector2 at)
    {
        // A move to the same place raises nothing and leaves the phase as it was.
        if (!f.isActive || at == f.screenPosition) return;
        // Holds the last event only: moves from x 10 to 14 to 20 in one slot end with 6, not 10.
        f.delta = at - f.screenPosition;
        f.screenPosition = at;
        f.phase = TouchPhase.Moved;
        if (f.index == 0) pointer = at;
        listener?.OnFingerMove(f);
        if (touchSupportCount > 0) move.Raise(f);
    }

    private void FingerLifted(Finger f, Vector2 at, TouchPhase phase)
    {
        if (!f.isActive) return;
        f.delta = at - f.screenPosition;
        f.screenPosition = at;
        // Cleared before the handlers run, so ActiveCount and GetActive already leave this finger
        // out during the up event.
        f.isActive = false;
        f.phase = phase;
        listener?.OnFingerUp(f);
        if (touchSupportCount > 0) up.Raise(f);
    }
}
