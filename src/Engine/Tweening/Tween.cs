using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// A value animation driven by the engine loop (after Update and the timed routines), in game time unless
/// set to unscaled time. A tween starts playing when it is made: it reads its start value on its first
/// frame (after any delay), runs <see cref="Duration"/> seconds per cycle for its loops, then completes,
/// calls its <c>OnComplete</c> action once and is gone. Settings are chained with the extension methods
/// of <see cref="TweenSettings"/>; transform tweens come from <see cref="TransformTweenExtensions"/>.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The easing of value tweens that were given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private int cycle;
    private float local;
    private float delayLeft;
    private bool started;
    private bool paused;
    private bool doneInParent;
    private bool beforeStart;

    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal float overshoot = Easing.DefaultOvershoot;
    internal float delay;
    internal bool unscaled;
    internal bool alive = true;
    internal Action? onComplete;
    internal object? target;
    internal EngineObject? link;
    internal Sequence? parent;
    internal float startInParent;

    private protected Tween(float duration, Ease ease)
    {
        RequireSeconds(duration, nameof(duration), "A tween lasts 0 seconds or more.");
        this.duration = duration;
        this.ease = ease;
    }

    /// <summary>Seconds of one cycle (a sequence: its whole timeline), without delay and loops.</summary>
    public float Duration => duration;

    /// <summary>The number of cycles; −1 loops forever.</summary>
    public int Loops => loops;

    /// <summary>The object given to <c>SetTarget</c> (transform tweens: their transform), or null.</summary>
    public object? Target => target;

    internal bool HasStarted => started;

    /// <summary>Cycle length times loops: infinite when looping forever.</summary>
    internal float FullDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>True until the tween completes or is killed (a tween in a sequence: while its sequence lives too).</summary>
    public bool IsActive() => alive && (parent is null || parent.IsActive());

    /// <summary>True while the tween is alive and not paused, including its delay.</summary>
    public bool IsPlaying() => alive && !paused && (parent is null || parent.IsPlaying());

    /// <summary>Resumes a paused tween. Tweens play from the start; this only undoes <see cref="Pause"/>.</summary>
    public void Play() => paused = false;

    /// <summary>Holds the tween where it stands until <see cref="Play"/>.</summary>
    public void Pause() => paused = true;

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end (the end of the
    /// last loop; a tween that loops forever: the end of its current cycle) and calls its OnComplete action;
    /// without, it stays where it stands and OnComplete is not called. Killing a dead tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!alive) return;
        if (!complete)
        {
            alive = false;
            return;
        }
        EnsureStarted();
        GoToEnd();
        Finish();
    }

    /// <summary>Reads the start value (once, on the first frame the tween plays).</summary>
    internal virtual void Startup() { }

    /// <summary>Shows the tween at an eased progress (0 start, 1 end; the back eases leave that range).</summary>
    internal abstract void Render(float progress);

    /// <summary>Shows the tween as before it began: its start, with callbacks at its very start armed again.</summary>
    internal virtual void RenderBeforeStart() => Render(0f);

    internal void SetDelayLeft(float seconds) => delayLeft = seconds;

    /// <summary>Throws unless <paramref name="seconds"/> is a finite time of 0 or more (NaN is refused too).</summary>
    internal static void RequireSeconds(float seconds, string paramName, string message)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(paramName, seconds, message);
    }

    internal void ThrowIfLocked()
    {
        if (started) throw new InvalidOperationException("The tween has already started; set it up before its first frame.");
        if (parent is not null) throw new InvalidOperationException("The tween is in a sequence; set it up before placing it.");
    }

    /// <summary>One frame of a top-level tween: <paramref name="dt"/> seconds of its clock.</summary>
    internal void Advance(float dt)
    {
        if (!alive) return;
        if (link is not null && link.IsDestroyed)
        {
            alive = false;
            return;
        }
        if (paused) return;
        if (delayLeft > 0f && !SpendDelay(ref dt)) return;
        EnsureStarted();
        if (duration <= 0f)
        {
            // A cycle of no length cannot loop: it shows its end and completes at once.
            Render(1f);
            Finish();
            return;
        }
        var to = local + dt;
        if (to < duration)
        {
            MoveTo(cycle, to);
            return;
        }
        // Several cycles in one frame go straight to the last one: the skipped ones show nothing anyway.
        var passed = (int)(to / duration);
        var toCycle = cycle + passed;
        if (loops >= 0 && toCycle >= loops)
        {
            MoveTo(loops - 1, duration);
            Finish();
            return;
        }
        MoveTo(toCycle, Math.Clamp(to - passed * duration, 0f, duration));
    }

    /// <summary>Puts a tween of a sequence where the sequence's timeline at <paramref name="parentTime"/> wants
    /// it. Tweens the timeline has not reached yet are left untouched (they read their start value later).</summary>
    internal void DriveNested(float parentTime)
    {
        if (!alive) return;
        if (link is not null && link.IsDestroyed)
        {
            alive = false;
            return;
        }
        var rel = parentTime - startInParent;
        if (rel < 0f)
        {
            RewindInParent();
            return;
        }
        var force = !started || beforeStart;
        beforeStart = false;
        EnsureStarted();
        if (FullDuration > 0f)
        {
            PlaceInParent(rel, force);
            return;
        }
        // Callbacks and instant tweens fire each time the timeline passes their place going forward.
        if (doneInParent) return;
        doneInParent = true;
        Render(1f);
        onComplete?.Invoke();
    }

    /// <summary>The timeline went back before this tween's place: show its start, arm its completion again.</summary>
    private void RewindInParent()
    {
        if (!started || beforeStart) return;
        beforeStart = true;
        doneInParent = false;
        cycle = 0;
        local = 0f;
        RenderBeforeStart();
    }

    private void PlaceInParent(float rel, bool force)
    {
        var atEnd = rel >= FullDuration;
        int toCycle;
        float toLocal;
        if (atEnd)
        {
            toCycle = loops - 1;
            toLocal = duration;
        }
        else
        {
            toCycle = Math.Min((int)(rel / duration), loops - 1);
            toLocal = Math.Clamp(rel - toCycle * duration, 0f, duration);
        }
        if (!force && toCycle == cycle && toLocal == local) return;
        MoveTo(toCycle, toLocal);
        if (!atEnd) doneInParent = false;
        else if (!doneInParent)
        {
            doneInParent = true;
            onComplete?.Invoke();
        }
    }

    internal void KillSilently() => alive = false;

    /// <summary>Takes the frame out of the delay; true when the delay is over, with what is left of the frame.</summary>
    private bool SpendDelay(ref float dt)
    {
        delayLeft -= dt;
        if (delayLeft > 0f) return false;
        dt = -delayLeft;
        delayLeft = 0f;
        return true;
    }

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        Startup();
    }

    private void GoToEnd()
    {
        if (duration <= 0f) Render(1f);
        else MoveTo(loops < 0 ? cycle : loops - 1, duration);
    }

    private void Finish()
    {
        // A callback on the way may have killed the tween already: then it does not complete.
        if (!alive) return;
        alive = false;
        onComplete?.Invoke();
    }

    /// <summary>Moves to a cycle and a time within it. Crossing into another cycle first shows the edge of
    /// the cycle being left and, for restart loops, the opposite edge of the new one, so a sequence runs
    /// its callbacks to the end and rewinds its tweens in order.</summary>
    private void MoveTo(int toCycle, float toLocal)
    {
        if (toCycle != cycle)
        {
            var forward = toCycle > cycle;
            ApplyAt(cycle, forward ? duration : 0f);
            if (loopType == LoopType.Restart)
            {
                if (forward) RenderBeforeStart();
                else ApplyAt(toCycle, duration);
            }
        }
        cycle = toCycle;
        local = toLocal;
        ApplyAt(toCycle, toLocal);
    }

    private void ApplyAt(int atCycle, float time)
    {
        // Odd cycles of a yoyo play backwards: the same curve, mirrored in time.
        if (loopType == LoopType.Yoyo && (atCycle & 1) == 1) time = duration - time;
        Render(Easing.Evaluate(ease, time / duration, overshoot));
    }
}
