namespace Engine.Tweening;

/// <summary>
/// The shape of a tween's progress over one cycle. Value tweens default to <see cref="OutQuad"/>
/// (<see cref="Tween.DefaultEase"/>); sequences run their timeline linearly unless told otherwise.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    /// <summary>Pulls back below the start before it goes (by the overshoot, 1.70158 unless set).</summary>
    InBack,
    /// <summary>Runs past the end and settles back onto it (by the overshoot, 1.70158 unless set).</summary>
    OutBack,
    InOutBack,
}
