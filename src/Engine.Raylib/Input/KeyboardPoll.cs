using Engine.Input;

namespace Engine.Raylib.Input;

/// <summary>
/// Turns the keyboard into the engine's key events. The held state alone is read once a frame, so a key
/// pressed and let go between two polls (a quick tap at 60 frames a second) would never be seen down; the
/// device's queue of presses keeps it. Each poll first replays the queued presses — a key already down
/// that was pressed again went up in between — then brings every key in line with its held state, which
/// lifts a tapped key in the same frame. Allocation-free.
/// </summary>
internal sealed class KeyboardPoll
{
    private readonly bool[] keyDown = new bool[KeyMap.Keys.Length];

    public void Poll(IKeySource source)
    {
        for (var code = source.NextPressed(); code != 0; code = source.NextPressed())
        {
            var i = KeyMap.IndexOf(code);
            if (i < 0) continue;
            if (keyDown[i]) InputSystem.InjectKeyUp(KeyMap.Keys[i].key);
            InputSystem.InjectKeyDown(KeyMap.Keys[i].key);
            keyDown[i] = true;
        }
        var keys = KeyMap.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            var down = source.IsDown((int)keys[i].raylib);
            if (down == keyDown[i]) continue;
            keyDown[i] = down;
            if (down) InputSystem.InjectKeyDown(keys[i].key);
            else InputSystem.InjectKeyUp(keys[i].key);
        }
    }

    /// <summary>Lifts every key held (the window lost the focus), so none stays stuck down.</summary>
    public void ReleaseAll()
    {
        var keys = KeyMap.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            if (!keyDown[i]) continue;
            keyDown[i] = false;
            InputSystem.InjectKeyUp(keys[i].key);
        }
    }
}
