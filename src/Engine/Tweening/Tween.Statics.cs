using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Tweens any float from its current value (read by <paramref name="getter"/> on the first
    /// frame) to <paramref name="endValue"/> in <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Play(new FloatTweener(getter, setter, endValue, duration));

    /// <summary>Tweens any vector, component by component.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Play(new Vector3Tweener(getter, setter, endValue, duration));

    /// <summary>Tweens any colour, channel by channel (alpha too).</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Play(new ColorTweener(getter, setter, endValue, duration));

    /// <summary>Tweens any rotation the shortest way round.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Play(new QuaternionTweener(getter, setter, endValue, duration));

    /// <summary>A new, empty sequence, playing. Fill it before its first frame; an empty sequence completes
    /// on its first frame.</summary>
    public static Sequence Sequence() => Play(new Sequence());

    /// <summary>Kills every top-level tween and sequence (with <paramref name="complete"/>: completes them).</summary>
    public static void KillAll(bool complete = false)
    {
        var roots = TweenSystem.Roots;
        var count = roots.Count;
        for (var i = 0; i < count; i++)
        {
            if (roots[i].parent is null) roots[i].Kill(complete);
        }
    }

    /// <summary>Kills the top-level tweens whose target is <paramref name="target"/> (transform tweens have
    /// their transform as target); returns how many were alive.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var roots = TweenSystem.Roots;
        var count = roots.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = roots[i];
            if (t.parent is not null || !t.alive || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal static T Play<T>(T tween) where T : Tween
    {
        TweenSystem.Add(tween);
        return tween;
    }
}
