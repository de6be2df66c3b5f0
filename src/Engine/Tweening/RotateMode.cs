namespace Engine.Tweening;

/// <summary>How a rotation tween gets from the current orientation to the target Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round (never more than 180 degrees); the target is an orientation.</summary>
    Fast,

    /// <summary>Each Euler angle runs from its current value (0 to 360) to the target value literally,
    /// so 0 to 720 about Y spins twice and 350 to 10 turns back 340 degrees.</summary>
    FastBeyond360,
}
