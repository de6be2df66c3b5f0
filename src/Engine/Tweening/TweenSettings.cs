using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// The chained settings of a tween or sequence; each returns the tween itself. Timing settings (loops,
/// delay) must come before the tween's first frame and before it is placed in a sequence.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the easing curve (value tweens default to <see cref="Tween.DefaultEase"/>, sequences to linear).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.ease = ease;
        return tween;
    }

    /// <summary>Sets the easing curve and, for the back eases, how far it swings past the ends.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.SetEase(ease);
        tween.overshoot = overshoot;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (−1: forever; 0 counts as 1), each restarting or
    /// going back and forth. A tween that loops forever cannot go into a sequence.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are −1 (forever) or more.");
        tween.ThrowIfLocked();
        tween.loops = loops == 0 ? 1 : loops;
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first cycle (in a sequence: shifts the tween's place).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        Tween.RequireSeconds(seconds, nameof(seconds), "A delay is 0 seconds or more.");
        tween.ThrowIfLocked();
        tween.delay = seconds;
        tween.SetDelayLeft(seconds);
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on wall time, through a time scale of 0 too;
    /// otherwise (the default) on game time.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> once when the tween completes (after its last loop, or when
    /// killed with completion); not when killed otherwise or when its bound object is destroyed.
    /// Replaces an earlier action.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Binds the tween to <paramref name="gameObject"/>: once the object is destroyed the tween stops
    /// where it stands, without completing.</summary>
    public static T SetLink<T>(this T tween, GameObject gameObject) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(gameObject);
        tween.link = gameObject;
        return tween;
    }

    /// <summary>Names the object the tween works on, for <see cref="Tween.Kill(object, bool)"/>. A game object
    /// or component as target also binds the tween to it, as <see cref="SetLink{T}"/> does.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(target);
        tween.target = target;
        if (target is EngineObject engineObject) tween.link = engineObject;
        return tween;
    }
}
