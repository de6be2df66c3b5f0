using System.Numerics;

namespace Engine.Tweening;

/// <summary>Turns the shortest way round (spherical interpolation), whatever the Euler angles say.</summary>
internal sealed class QuaternionTweener(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
    : Tweener<Quaternion>(getter, setter, endValue, duration)
{
    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float progress) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, progress));
}
