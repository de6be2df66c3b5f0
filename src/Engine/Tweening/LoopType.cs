namespace Engine.Tweening;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType
{
    /// <summary>Each cycle jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Cycles alternate forward and backward (back and forth, a pulse).</summary>
    Yoyo,
}
