/*
 * Supplies the component-wise Vector3 blend that the base Render uses for progress other than
 * exactly 0 or 1.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    : Tweener<Vector3>(getter, setter, endValue, duration)
{
    /// <summary>
    /// An axis going from 2 to 12 gives 13 at progress 1.1.
    /// </summary>
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float progress) => from + (to - from) * progress;
}
