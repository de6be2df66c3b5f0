/*
 * Supplies the float blend for tweens built on a getter and setter.
 */
using Engine.Core;

namespace Engine.Tweening;

internal sealed class FloatTweener(Func<float> getter, Action<float> setter, float endValue, float duration)
    : Tweener<float>(getter, setter, endValue, duration)
{
    /// <summary>
    /// Unclamped, so back eases can overshoot: 0 to 10 at progress 1.1 gives 11.
    /// </summary>
    protected override float Interpolate(float from, float to, float progress) => Mathf.LerpUnclamped(from, to, progress);
}
