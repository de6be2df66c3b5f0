using System.Numerics;

namespace Engine.Input;

/// <summary>The mouse pointer. Its left button is finger 0 (see <see cref="Touch"/>); this is the pointer
/// itself, pressed or not, for hover looks, and the wheel.</summary>
public static class Mouse
{
    /// <summary>Pointer position in screen pixels from the lower-left corner.</summary>
    public static Vector2 position => InputSystem.State.pointer;

    /// <summary>True once a pointer position was reported (false headless, and on touch-only runs).</summary>
    public static bool isPresent => InputSystem.State.pointerPresent;

    /// <summary>Wheel notches this frame; positive is up.</summary>
    public static float scrollDelta => InputSystem.State.scroll;
}
