using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, scale and rotation. Each has the transform as its target (so
/// <see cref="DOKill"/> and <see cref="Tween.Kill(object, bool)"/> find it) and stops, without completing,
/// when the transform's object is destroyed. The one-axis forms leave the other axes free for other code.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position to <paramref name="endValue"/>.</summary>
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Bind(transform, new Vector3Tweener(() => transform.position, v => transform.position = v, endValue, duration));

    public static Tween DOMoveX(this Transform transform, float endValue, float duration) =>
        Bind(transform, new FloatTweener(() => transform.position.X, x => transform.position = transform.position with { X = x }, endValue, duration));

    public static Tween DOMoveY(this Transform transform, float endValue, float duration) =>
        Bind(transform, new FloatTweener(() => transform.position.Y, y => transform.position = transform.position with { Y = y }, endValue, duration));

    public static Tween DOMoveZ(this Transform transform, float endValue, float duration) =>
        Bind(transform, new FloatTweener(() => transform.position.Z, z => transform.position = transform.position with { Z = z }, endValue, duration));

    /// <summary>Moves the position relative to the parent to <paramref name="endValue"/>.</summary>
    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Bind(transform, new Vector3Tweener(() => transform.localPosition, v => transform.localPosition = v, endValue, duration));

    public static Tween DOLocalMoveX(this Transform transform, float endValue, float duration) =>
        Bind(transform, new FloatTweener(() => transform.localPosition.X, x => transform.localPosition = transform.localPosition with { X = x }, endValue, duration));

    public static Tween DOLocalMoveY(this Transform transform, float endValue, float duration) =>
        Bind(transform, new FloatTweener(() => transform.localPosition.Y, y => transform.localPosition = transform.localPosition with { Y = y }, endValue, duration));

    public static Tween DOLocalMoveZ(this Transform transform, float endValue, float duration) =>
        Bind(transform, new FloatTweener(() => transform.localPosition.Z, z => transform.localPosition = transform.localPosition with { Z = z }, endValue, duration));

    /// <summary>Scales the local scale to <paramref name="endValue"/>.</summary>
    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Bind(transform, new Vector3Tweener(() => transform.localScale, v => transform.localScale = v, endValue, duration));

    /// <summary>Scales all three axes to <paramref name="endValue"/>.</summary>
    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>Scales the width only.</summary>
    public static Tween DOScaleX(this Transform transform, float endValue, float duration) =>
        Bind(transform, new FloatTweener(() => transform.localScale.X, x => transform.localScale = transform.localScale with { X = x }, endValue, duration));

    /// <summary>Scales the height only.</summary>
    public static Tween DOScaleY(this Transform transform, float endValue, float duration) =>
        Bind(transform, new FloatTweener(() => transform.localScale.Y, y => transform.localScale = transform.localScale with { Y = y }, endValue, duration));

    /// <summary>Scales the depth only.</summary>
    public static Tween DOScaleZ(this Transform transform, float endValue, float duration) =>
        Bind(transform, new FloatTweener(() => transform.localScale.Z, z => transform.localScale = transform.localScale with { Z = z }, endValue, duration));

    /// <summary>Turns the world rotation to the Euler angles <paramref name="endValue"/> (degrees). With
    /// <see cref="RotateMode.FastBeyond360"/> the angles run literally, so (0, 720, 0) spins twice.</summary>
    public static Tween DORotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
    {
        if (mode == RotateMode.FastBeyond360)
        {
            return Bind(transform, new Vector3Tweener(() => transform.eulerAngles, v => transform.eulerAngles = v, endValue, duration));
        }
        return Bind(transform, new QuaternionTweener(() => transform.rotation, q => transform.rotation = q, Rotations.Euler(endValue), duration));
    }

    /// <summary>As <see cref="DORotate"/>, for the rotation relative to the parent.</summary>
    public static Tween DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
    {
        if (mode == RotateMode.FastBeyond360)
        {
            return Bind(transform, new Vector3Tweener(() => transform.localEulerAngles, v => transform.localEulerAngles = v, endValue, duration));
        }
        return Bind(transform, new QuaternionTweener(() => transform.localRotation, q => transform.localRotation = q, Rotations.Euler(endValue), duration));
    }

    /// <summary>Moves the world position from where it is on the first frame through every waypoint, at
    /// constant speed. A first waypoint on the start point is not counted twice. <paramref name="resolution"/>
    /// is the number of samples per segment used to measure the curve.</summary>
    public static Tween DOPath(this Transform transform, Vector3[] waypoints, float duration,
        PathType pathType = PathType.CatmullRom, int resolution = 10) =>
        Bind(transform, new PathTweener(() => transform.position, v => transform.position = v,
            new TweenPath(waypoints, pathType, resolution), duration));

    /// <summary>Kills the transform's top-level tweens (with <paramref name="complete"/>: completes them);
    /// returns how many were alive.</summary>
    public static int DOKill(this Transform transform, bool complete = false) => Tween.Kill(transform, complete);

    private static Tween Bind(Transform transform, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.Play(tween.SetTarget(transform));
    }
}
