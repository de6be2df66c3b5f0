/*
 * Pairs the engine's keys and gamepad buttons with raylib's codes, in tables built once when the
 * class is first used. KeyboardPoll walks Keys to compare held states, and turns a queued raylib
 * code back into a position in Keys through IndexOf, which reads a reverse table made from Keys.
 * That position also picks the slot in KeyboardPoll's own held-state array, so the tables must
 * keep their order and length while the program runs. RaylibInput pairs Buttons with its own state
 * array in the same way.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib.Input;

/// <summary>The engine's keys and gamepad buttons as raylib names them. raylib's key codes name positions
/// on a US keyboard, so the engine's keys stay positional on any layout.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay declared above indexByCode: static initialisers run in textual order, and
    /// BuildIndex would otherwise find Keys still null.
    /// </summary>
    public static readonly (Key key, KeyboardKey raylib)[] Keys = Build();

    // raylib key code -> index in Keys, -1 for keys the engine does not name.
    private static readonly int[] indexByCode = BuildIndex();

    /// <summary>
    /// Face buttons are matched by position, not by the letter printed on them. RaylibInput reports
    /// changes in this order within one poll.
    /// </summary>
    public static readonly (Engine.Input.GamepadButton button, Raylib_cs.GamepadButton raylib)[] Buttons =
    [
        (Engine.Input.GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (Engine.Input.GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (Engine.Input.GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (Engine.Input.GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (Engine.Input.GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (Engine.Input.GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (Engine.Input.GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (Engine.Input.GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (Engine.Input.GamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2),
        (Engine.Input.GamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
        (Engine.Input.GamepadButton.LeftStickPress, Raylib_cs.GamepadButton.LeftThumb),
        (Engine.Input.GamepadButton.RightStickPress, Raylib_cs.GamepadButton.RightThumb),
        (Engine.Input.GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (Engine.Input.GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (Engine.Input.GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (Engine.Input.GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    /// <summary>Where raylib's key <paramref name="code"/> stands in <see cref="Keys"/>, or -1.</summary>
    public static int IndexOf(int code) => code > 0 && code < indexByCode.Length ? indexByCode[code] : -1;

    /// <summary>
    /// Inverts Keys so that a lookup by code needs no search. For example, raylib's A is 65 and
    /// comes first in Keys, so index[65] is 0.
    /// </summary>
    private static int[] BuildIndex()
    {
        var highest = 0;
        foreach (var (_, raylib) in Keys) highest = Math.Max(highest, (int)raylib);
        // One more than the highest code, so that code itself is a valid index; IndexOf turns away
        // larger ones.
        var index = new int[highest + 1];
        // Zero is a real position (the first key), so unmapped codes need a different mark.
        Array.Fill(index, -1);
        // If two entries shared a raylib code, the later one would win here.
        for (var i = 0; i < Keys.Length; i++) index[(int)Keys[i].raylib] = i;
        return index;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // The three loops count both enums up in step, so each run must be consecutive and in the
        // same order on both sides: i = 2 pairs Key.A + 2 with raylib's 67, its C.
        for (var i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Quote, KeyboardKey.Apostrophe),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
            (Key.Backslash, KeyboardKey.Backslash), (Key.Backquote, KeyboardKey.Grave),
            (Key.NumpadEnter, KeyboardKey.KpEnter), (Key.NumpadPlus, KeyboardKey.KpAdd), (Key.NumpadMinus, KeyboardKey.KpSubtract),
        ]);
        return list.ToArray();
    }
}
