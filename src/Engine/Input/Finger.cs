using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One finger on the screen (the mouse's left button is finger 0). Positions are screen pixels with the
/// origin at the lower-left corner. The same instance stands for the same id for the whole run, so a
/// component may keep it as "the finger that drives me" and compare by reference.
/// </summary>
public sealed class Finger
{
    internal Finger(int index) => this.index = index;

    /// <summary>The finger's id: 0 for the mouse, 1 and up for touch points.</summary>
    public int index { get; }

    /// <summary>True from the finger's down to its up.</summary>
    public bool isActive { get; internal set; }

    /// <summary>Where the finger is (or was last), in screen pixels from the lower-left corner.</summary>
    public Vector2 screenPosition { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 startScreenPosition { get; internal set; }

    /// <summary>Movement of the last event, in screen pixels.</summary>
    public Vector2 delta { get; internal set; }

    public TouchPhase phase { get; internal set; }

    /// <summary>Unscaled seconds since start at which the finger went down.</summary>
    public float startTime { get; internal set; }

    public override string ToString() => $"Finger {index} {phase} at {screenPosition}";
}
