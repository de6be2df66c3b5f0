/*
 * Tests how a Sequence places tweens, gaps and callbacks on one timeline and plays them. Append
 * puts an item at the current end, Join at the start of the item placed before it, and Insert at a
 * given time; the sequence then drives its children, so they do not run by themselves. Times are
 * mostly quarters and halves, which are exact in binary, so many values are compared without
 * tolerance. The constructor resets the shared loop before each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    public SequenceTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// With a linear ease the value equals the elapsed share of the duration, so expected numbers
    /// follow from the time alone. The getter matters too: the start value is read through it.
    /// </summary>
    private static Tween Linear(Func<float> getter, Action<float> setter, float end, float duration) =>
        Tween.To(getter, setter, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Join_RunsTwoTweensTogether_AndTheSequenceEndsWithTheLonger()
    {
        // The menu panel: opacity and scale at the same time.
        var panel = new GameObject("Panel").transform;
        panel.localScale = new Vector3(0.75f);
        var opacity = 0f;
        var done = 0;
        var s = Tween.Sequence()
            .Append(Linear(() => opacity, v => opacity = v, 1f, 0.5f))
            .Join(panel.DOScale(1f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => done++);

        TweenClock.Seconds(0.25f);
        // At 0.25 s opacity is half through its 0.5 s, and scale a quarter through its 1 s: 0.75 +
        // 0.25 x 0.25 = 0.8125.
        Assert.Equal(0.5f, opacity);
        Assert.Equal(0.8125f, panel.localScale.X);

        TweenClock.Seconds(0.5f);
        Assert.Equal(1f, opacity);
        // Opacity has been finished since 0.5 s, but the sequence completes only when its longest
        // member does, at 1 s.
        Assert.Equal(0, done);
        Assert.Equal(1f, s.Duration);

        TweenClock.Seconds(0.25f);
        Assert.Equal(Vector3.One, panel.localScale);
        Assert.Equal(1, done);
        Assert.False(s.IsPlaying());
    }

    [Fact]
    public void AppendInterval_HoldsEverythingStill_ThenTheNextTweenStartsFromWhereThingsAre()
    {
        // The store's close button: scale 0, held for 0.3 s, then to 1 over 0.2 s.
        var button = new GameObject("Close").transform;
        button.localScale = Vector3.Zero;
        // The gap fills 0 to 0.25 s and the scaling 0.25 to 0.75 s, so at 0.5 s the button is at
        // half size.
        Tween.Sequence().AppendInterval(0.25f).Append(button.DOScale(1f, 0.5f).SetEase(Ease.Linear));

        TweenClock.Seconds(0.25f);
        Assert.Equal(Vector3.Zero, button.localScale);
        TweenClock.Seconds(0.25f);
        Assert.Equal(new Vector3(0.5f), button.localScale);
        TweenClock.Seconds(0.25f);
        Assert.Equal(Vector3.One, button.localScale);
    }

    [Fact]
    public void Insert_StartsATweenAtItsTime_AndJoinAfterItStartsThereToo()
    {
        var a = 0f;
        var b = 0f;
        var c = 0f;
        // Insert places b from 0.5 to 1.5 s without moving a. Join then refers to b, the last item
        // placed, so c runs from 0.5 to 1 s. The duration is the latest end, 1.5 s, not the sum of
        // 2.5.
        var s = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 1f))
            .Insert(0.5f, Linear(() => b, v => b = v, 1f, 1f))
            .Join(Linear(() => c, v => c = v, 1f, 0.5f));

        TweenClock.Seconds(0.5f);
        Assert.Equal((0.5f, 0f, 0f), (a, b, c));
        TweenClock.Seconds(0.25f);
        // At 0.75 s a has run three quarters, b a quarter of 1 s and c half of its 0.5 s.
        Assert.Equal((0.75f, 0.25f, 0.5f), (a, b, c));
        Assert.Equal(1.5f, s.Duration);
        TweenClock.Seconds(0.75f);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
    }

    [Fact]
    public void ScaleToTargetAndBack_EndsOnTheRestingScale_EvenWhenOneFrameCoversItAll()
    {
        // The weapon's recoil: to the target scale and back, each leg reading its start when it begins.
        var weapon = new GameObject("Weapon").transform;
        var slow = Tween.Sequence()
            .Append(weapon.DOScale(1.2f, 0.25f).SetEase(Ease.Linear))
            .Append(weapon.DOScale(1f, 0.25f).SetEase(Ease.Linear));
        TweenClock.Seconds(0.25f);
        Assert.Equal(new Vector3(1.2f), weapon.localScale);
        TweenClock.Seconds(0.25f);
        Assert.Equal(Vector3.One, weapon.localScale);
        Assert.False(slow.IsActive());

        var other = new GameObject("Other").transform;
        Tween.Sequence().Append(other.DOScale(3f, 0.01f)).Append(other.DOScale(2f, 0.01f));
        // One step of 0.5 s spans both legs of 0.01 s. They must still run in order, the first
        // through to its end, so that the second has the last word.
        EngineLoop.Step(0.5f);
        Assert.Equal(new Vector3(2f), other.localScale);
    }

    [Fact]
    public void Callbacks_FireOnceWhenTheTimelinePassesThem_InTimeOrder()
    {
        var log = new List<string>();
        // Placing order and time order differ: "quarter" is added after the leg but lies inside
        // it. "leg" and "end" fall on the same moment, 0.5 s, where the tween completes before the
        // callback behind it fires.
        Tween.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(Tween.To(() => 0f, _ => { }, 1f, 0.5f).OnComplete(() => log.Add("leg")))
            .InsertCallback(0.25f, () => log.Add("quarter"))
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("done"));

        // One frame passes only time 0, so just the callback placed there may have fired.
        TweenClock.Frames(1);
        Assert.Equal(new[] { "start" }, log);
        TweenClock.Seconds(1f);
        Assert.Equal(new[] { "start", "quarter", "leg", "end", "done" }, log);
    }

    [Fact]
    public void RestartLoops_RewindEveryTweenToItsStart_AndReplayTheCallbacks()
    {
        var value = 0f;
        var hits = 0;
        var starts = 0;
        var s = Tween.Sequence()
            .AppendCallback(() => starts++)
            .Append(Linear(() => value, v => value = v, 1f, 0.5f))
            .Append(Linear(() => value, v => value = v, 3f, 0.5f))
            .AppendCallback(() => hits++)
            .SetLoops(2);

        TweenClock.Seconds(1f);
        Assert.Equal(1, hits);
        // The frame that ends the first pass also enters the second, so the callback at time 0
        // fires again at once, while the one at the end has fired only once.
        Assert.Equal(2, starts);
        TweenClock.Seconds(0.25f);
        // A quarter second into the second pass the first leg runs from 0 to 1 again, giving 0.5.
        // Without the rewind it would start from the 3 left by the first pass.
        Assert.Equal(0.5f, value);
        TweenClock.Seconds(0.75f);
        Assert.Equal(3f, value);
        Assert.Equal(2, hits);
        // The end of the last pass starts no further one, so this count stays at 2.
        Assert.Equal(2, starts);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void YoyoSequence_PlaysItsTimelineBackToTheStart()
    {
        var value = 0f;
        Tween.Sequence()
            .Append(Linear(() => value, v => value = v, 1f, 0.5f))
            .Append(Linear(() => value, v => value = v, 3f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        TweenClock.Seconds(1.25f);
        // At 1.25 s playback has turned and stands at 0.75 s of the timeline, half through the leg
        // from 1 to 3, hence 2. At 1.75 s it stands at 0.25 s, half through the leg from 0 to 1.
        Assert.Equal(2f, value);
        TweenClock.Seconds(0.5f);
        Assert.Equal(0.5f, value);
        TweenClock.Seconds(0.25f);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void KillingASequence_WithCompletion_RunsItsTweensAndCallbacksToTheEnd()
    {
        var ball = new GameObject("Ball").transform;
        var log = new List<string>();
        var s = Tween.Sequence()
            .Append(ball.DOMove(new Vector3(4f, 0f, 0f), 1.5f))
            .Join(ball.DORotate(new Vector3(0f, 360f, 0f), 3f, RotateMode.FastBeyond360))
            .AppendCallback(() => log.Add("callback"))
            .OnComplete(() => log.Add("done"));
        TweenClock.Seconds(0.5f);

        // Killed at 0.5 s of 3 s: completion still carries the move to its end value and fires the
        // pending callback before the sequence's own OnComplete.
        s.Kill(complete: true);

        Assert.Equal(new Vector3(4f, 0f, 0f), ball.position);
        Assert.Equal(new[] { "callback", "done" }, log);
        Assert.False(s.IsPlaying());
    }

    [Fact]
    public void CallbackThatKillsItsSequence_StopsItThere_WithoutCompleting()
    {
        var value = 0f;
        var log = new List<string>();
        // Declared before it is built because the callback captures the variable. It is read only
        // when the callback runs, by which time the sequence has been assigned.
        Sequence s = null!;
        s = Tween.Sequence()
            .Append(Linear(() => value, v => value = v, 1f, 0.25f))
            .AppendCallback(() => s.Kill())
            .Append(Linear(() => value, v => value = v, 5f, 0.25f))
            .OnComplete(() => log.Add("done"));

        // One step covers the whole 0.5 s, so the kill happens in the middle of an update. The
        // later leg must not run in the same step: the value stays at 1 instead of reaching 5.
        EngineLoop.Step(1f);

        Assert.Equal(1f, value);
        Assert.Empty(log);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void LoopingAndDelayedTweens_TakeTheirWholeLengthInTheSequence()
    {
        var bob = 0f;
        var next = 0f;
        var s = Tween.Sequence()
            .Append(Linear(() => bob, v => bob = v, 1f, 0.25f).SetLoops(2, LoopType.Yoyo))
            .Append(Linear(() => next, v => next = v, 1f, 0.5f).SetDelay(0.25f));

        // The first item takes 2 x 0.25 s for its two loops, the second 0.25 s of delay plus 0.5 s
        // of run: 1.25 s in all.
        Assert.Equal(1.25f, s.Duration);
        TweenClock.Seconds(0.25f);
        Assert.Equal((1f, 0f), (bob, next));
        TweenClock.Seconds(0.5f);
        // At 0.75 s the yoyo is back at 0 and the delay, from 0.5 to 0.75 s, has just run out, so
        // next has not moved yet.
        Assert.Equal((0f, 0f), (bob, next));
        TweenClock.Seconds(0.25f);
        Assert.Equal(0.5f, next);
    }

    [Fact]
    public void EmptySequence_CompletesOnItsFirstFrame()
    {
        var s = Tween.Sequence();
        // Even with no length it counts as playing until a frame has processed it, so code may
        // still add to it after creation.
        Assert.True(s.IsPlaying());
        TweenClock.Frames(1);
        Assert.False(s.IsPlaying());
    }

    [Fact]
    public void TweenInASequence_IsDrivenOnlyByIt_AndStopsWhenItsObjectGoesWhileTheSequenceGoesOn()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        var s = Tween.Sequence()
            .Append(a.transform.DOMoveX(1f, 1f).SetEase(Ease.Linear))
            .Join(b.transform.DOMoveX(1f, 1f).SetEase(Ease.Linear));
        TweenClock.Seconds(0.25f);
        EngineObject.DestroyImmediate(a);

        TweenClock.Seconds(0.25f);
        // The destroyed object's transform can still be read and stays where it was at 0.25 s,
        // while its neighbour has moved on to 0.5.
        Assert.Equal(0.25f, a.transform.position.X);
        Assert.Equal(0.5f, b.transform.position.X);
        // Killing the transform's tweens reaches top-level ones only.
        Assert.Equal(0, b.transform.DOKill());
        TweenClock.Seconds(0.5f);
        // Reaching the end proves that DOKill left the tween in the sequence untouched, not merely
        // that it returned 0.
        Assert.Equal(1f, b.transform.position.X);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void PlacingAStartedForeverLoopingOrTakenTween_IsRefused()
    {
        var value = 0f;
        // A tween that loops forever has no end, so nothing could be placed behind it and the
        // sequence would have no duration.
        var forever = Tween.To(() => value, v => value = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        var started = Tween.To(() => value, v => value = v, 1f, 1f);
        var placed = Tween.To(() => value, v => value = v, 1f, 1f);
        var s = Tween.Sequence().Append(placed);
        // This frame starts both the free tween and the sequence s, which the refusals of started
        // and of s.AppendInterval below depend on.
        TweenClock.Frames(1);

        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(forever));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(started));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Join(placed));
        var fresh = Tween.Sequence();
        // A sequence inside itself would drive itself without end.
        Assert.Throws<ArgumentException>(() => fresh.Append(fresh));
        // A different exception: the argument is valid, but a sequence that has begun to play can
        // no longer be extended.
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
    }
}
