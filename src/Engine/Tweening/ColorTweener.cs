/*
 * Supplies the colour blend for a tween, handing accessors, end value and duration to the base.
 */
using Engine.Core;

namespace Engine.Tweening;

internal sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
    : Tweener<Color>(getter, setter, endValue, duration)
{
    /// <summary>
    /// Unclamped because back eases leave [0, 1]; clamping would flatten their overshoot.
    /// </summary>
    protected override Color Interpolate(Color from, Color to, float progress) => Color.LerpUnclamped(from, to, progress);
}
