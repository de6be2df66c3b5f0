namespace Engine.Input;

/// <summary>Where a finger is in its touch: it went down this frame, moved, rests, or was lifted.</summary>
public enum TouchPhase
{
    None = 0,
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
