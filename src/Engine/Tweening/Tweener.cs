namespace Engine.Tweening;

/// <summary>A tween of one value through a getter and a setter: it reads the start value on its first
/// frame and writes the interpolated value every frame after.</summary>
internal abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endValue;
    private T startValue;

    protected Tweener(Func<T> getter, Action<T> setter, T endValue, float duration) : base(duration, DefaultEase)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.endValue = endValue;
    }

    internal override void Startup() => startValue = getter();

    internal override void Render(float progress)
    {
        // The ends are written as given: a lerp at 1 can miss the end value by a rounding step.
        if (progress == 1f) setter(endValue);
        else if (progress == 0f) setter(startValue);
        else setter(Interpolate(startValue, endValue, progress));
    }

    /// <summary>Unclamped: the back eases carry the value past either end.</summary>
    protected abstract T Interpolate(T from, T to, float progress);
}
