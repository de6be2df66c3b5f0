namespace Engine.Tweening;

/// <summary>The easing curves: progress in, eased progress out. Every curve maps 0 to 0 and 1 to 1;
/// the back curves leave [0, 1] on the way.</summary>
public static class Easing
{
    /// <summary>The back curves' default overshoot (about a 10 % swing past the end for <see cref="Ease.OutBack"/>).</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Eases <paramref name="t"/> (0 to 1; clamped) with <paramref name="ease"/>.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The ends are exact for every curve, so a finished tween lands on its end value to the bit.
        if (t <= 0f || float.IsNaN(t)) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return (1f - MathF.Cos(t * MathF.PI)) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return InOutExpo(t);
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack: return OutBack(t, overshoot);
            case Ease.InOutBack: return InOutBack(t, overshoot);
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    private static float InOutExpo(float t) => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

    private static float OutBack(float t, float s)
    {
        var u = t - 1f;
        return 1f + u * u * ((s + 1f) * u + s);
    }

    private static float InOutBack(float t, float s)
    {
        // The usual scaling of the overshoot keeps the swing of each half like that of the plain curves.
        var k = s * 1.525f;
        if (t < 0.5f)
        {
            var a = 2f * t;
            return a * a * ((k + 1f) * a - k) / 2f;
        }
        var b = 2f * t - 2f;
        return (b * b * ((k + 1f) * b + k) + 2f) / 2f;
    }
}
