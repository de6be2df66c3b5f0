namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens, callbacks and pauses that plays as one tween. <see cref="Append"/> adds at the end,
/// <see cref="Join"/> at the start of the last one added (so they run together), <see cref="Insert"/> at
/// a given time. A tween placed in a sequence is driven by it: it reads its start value when the timeline
/// first reaches it, its delay shifts its place, and its own time-scale setting is ignored. Build the
/// sequence before its first frame. Its timeline runs linearly unless given an ease; loops and
/// <c>OnComplete</c> work as for any tween.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> children = new();
    private float position;
    private float lastStart;

    internal Sequence() : base(0f, Ease.Linear)
    {
    }

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the tween, callback or interval added last.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atPosition"/> seconds into the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Place(atPosition, tween);

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfLocked();
        RequireSeconds(seconds, nameof(seconds), "An interval lasts 0 seconds or more.");
        lastStart = duration;
        duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches the current end.</summary>
    public Sequence AppendCallback(Action callback) => Place(duration, new CallbackTween(callback));

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="atPosition"/>.</summary>
    public Sequence InsertCallback(float atPosition, Action callback) => Place(atPosition, new CallbackTween(callback));

    internal override void Render(float progress)
    {
        var t = Math.Clamp(progress * duration, 0f, duration);
        // Forward in start order, backward in reverse, so that tweens of one property hand over in turn.
        if (t >= position)
        {
            for (var i = 0; i < children.Count && alive; i++) children[i].DriveNested(t);
        }
        else
        {
            for (var i = children.Count - 1; i >= 0 && alive; i--) children[i].DriveNested(t);
        }
        position = t;
    }

    internal override void RenderBeforeStart()
    {
        for (var i = children.Count - 1; i >= 0 && alive; i--) children[i].DriveNested(float.NegativeInfinity);
        position = 0f;
    }

    private Sequence Place(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfLocked();
        RequireSeconds(at, nameof(at), "A place in a sequence is 0 seconds or more.");
        if (ReferenceEquals(tween, this)) throw new ArgumentException("A sequence cannot hold itself.", nameof(tween));
        if (tween.parent is not null) throw new ArgumentException("The tween is already in a sequence.", nameof(tween));
        if (!tween.alive) throw new ArgumentException("The tween was killed or has completed.", nameof(tween));
        if (tween.HasStarted) throw new ArgumentException("The tween has already started playing.", nameof(tween));
        if (tween.loops < 0) throw new ArgumentException("A tween that loops forever has no end to place in a sequence.", nameof(tween));
        tween.parent = this;
        tween.startInParent = at + tween.delay;
        var index = children.Count;
        while (index > 0 && children[index - 1].startInParent > tween.startInParent) index--;
        children.Insert(index, tween);
        lastStart = at;
        duration = MathF.Max(duration, tween.startInParent + tween.FullDuration);
        return this;
    }
}
