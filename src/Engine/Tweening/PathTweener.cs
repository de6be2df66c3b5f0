using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves a point along a <see cref="TweenPath"/> that starts where the point is on the first frame.
/// The eased progress is clamped to the path, so back eases hold at its ends.</summary>
internal sealed class PathTweener : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly TweenPath path;

    public PathTweener(Func<Vector3> getter, Action<Vector3> setter, TweenPath path, float duration)
        : base(duration, DefaultEase)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.path = path;
    }

    internal override void Startup() => path.Begin(getter());

    internal override void Render(float progress) => setter(path.Evaluate(progress));
}
