namespace Engine.Core;

/// <summary>
/// Where the engine's own systems stand within a slot of the frame (<see cref="EngineSystem.Order"/>, lower
/// first). A system of the game or a tool picks a number between two of them to run before or after one.
/// </summary>
public static class SystemOrder
{
    /// <summary>Device events queued between frames are applied before anything reads the input.</summary>
    public const int InputPump = -1000;

    /// <summary>Menus take their keys (focus moves, presses, cancels), after the pointers had theirs.</summary>
    public const int MenuKeys = -900;

    /// <summary>The default: physics, audio, and any system that does not care.</summary>
    public const int Default = 0;

    /// <summary>Navigation agents plan and move (after Update, so they follow this frame's destinations).</summary>
    public const int Navigation = 100;

    /// <summary>Animators advance (after the agents moved, so a walk blends from the new speed).</summary>
    public const int Animation = 200;

    /// <summary>Tweens advance.</summary>
    public const int Tweens = 300;

    /// <summary>Particles advance.</summary>
    public const int Particles = 400;

    /// <summary>The UI lays out (after LateUpdate, once the camera has moved).</summary>
    public const int Ui = 800;

    /// <summary>Trails record where their objects ended up, after the camera rigs and the UI.</summary>
    public const int Rendering = 900;
}
