namespace Engine.Input;

/// <summary>Keys by position (see <see cref="Key"/>), as of this frame's input slot.</summary>
public static class Keyboard
{
    /// <summary>True while the key is held.</summary>
    public static bool IsDown(Key key) => key != Key.None && InputSystem.State.KeyDown(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool WasPressed(Key key) => key != Key.None && InputSystem.State.KeyPressed(key);

    /// <summary>True in the frame the key came up.</summary>
    public static bool WasReleased(Key key) => key != Key.None && InputSystem.State.KeyReleased(key);
}
