/*
 * Checks how tweens play over time: loops, delays, pauses, time scale, kills, object lifetime,
 * errors in callbacks and refused settings. Each test makes a tween on a local variable or a
 * transform, steps the static engine loop through TweenClock, and reads the value back. The 1/64 s
 * frames land exactly on the quarter and half seconds used, which is why many values are compared
 * without a tolerance. Completion callbacks mostly just count, so a missing or doubled call shows
 * up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenPlaybackTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this reset runs before each one. The loop is
    /// static, and tweens left over from an earlier test would otherwise be stepped along with the
    /// new ones.
    /// </summary>
    public TweenPlaybackTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void YoyoLoops_GoUpAndComeBackToTheStart()
    {
        // The arrow indicator's bob: up 1 unit and back, sine ease-in-out.
        var arrow = new GameObject("Arrow").transform;
        arrow.localPosition = new Vector3(2f, 3f, 4f);
        var completions = 0;
        arrow.DOLocalMoveY(4f, 0.5f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);

        TweenClock.Seconds(0.5f);
        Assert.Equal(4f, arrow.localPosition.Y, 5);
        // Halfway through the way back the eased progress is one half, so Y is 4 - 0.5 = 3.5.
        TweenClock.Seconds(0.25f);
        Assert.Equal(3.5f, arrow.localPosition.Y, 5);
        TweenClock.Seconds(0.25f);
        Assert.Equal(new Vector3(2f, 3f, 4f), arrow.localPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessYoyo_KeepsPulsing_AndNeverCompletes()
    {
        var gauge = new GameObject("Gauge").transform;
        gauge.localScale = new Vector3(1.15f);
        var completions = 0;
        var pulse = gauge.DOScale(1f, 0.25f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);

        // A cycle is 16 frames and the 640 samples include its last frame, so the smallest and
        // largest samples are the true turning points and can be held to a tight range.
        var sizes = TweenClock.Sample(10f, () => gauge.localScale.X);

        Assert.True(pulse.IsPlaying());
        Assert.Equal(0, completions);
        Assert.InRange(sizes.Min(), 1f - 1e-5f, 1f + 1e-5f);
        Assert.InRange(sizes.Max(), 1.15f - 1e-5f, 1.15f + 1e-5f);
        // Forty cycles of a quarter second: an even number, so it is back at its start.
        Assert.Equal(1.15f, sizes[^1], 5);
    }

    [Fact]
    public void RestartLoops_JumpBackToTheStartEachCycle_AndCompleteOnceAfterTheLast()
    {
        var value = 0f;
        var completions = 0;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3).OnComplete(() => completions++);

        // The reads at 0.25, 0.75 and 1.25 s each fall in the middle of a half-second cycle, where
        // a linear ease gives exactly 0.5. The completion may only come at 1.5 s.
        TweenClock.Seconds(0.25f);
        Assert.Equal(0.5f, value);
        TweenClock.Seconds(0.5f);
        Assert.Equal(0.5f, value);
        TweenClock.Seconds(0.5f);
        Assert.Equal(0.5f, value);
        Assert.Equal(0, completions);
        TweenClock.Seconds(0.25f);
        Assert.Equal(1f, value);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_StopsWhereItStands_OrJumpsToTheEndAndCompletes(bool complete, float expected, int expectedCompletions)
    {
        var value = 0f;
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        TweenClock.Seconds(0.5f);

        tween.Kill(complete);
        // A further second would carry a living tween to its end, so a value still at 0.5 proves
        // the plain kill stopped it.
        TweenClock.Seconds(1f);

        Assert.Equal(expected, value);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsPlaying());
        Assert.False(tween.IsActive());
        // Killing a dead tween with completion must do nothing: the callback count stays as it
        // was, at 0 or 1.
        tween.Kill(true);
        Assert.Equal(expectedCompletions, completions);
    }

    [Fact]
    public void KillWithCompletion_BeforeTheFirstFrame_ReadsTheStartAndLandsOnTheEnd()
    {
        var value = 3f;
        var completions = 0;
        var yoyo = Tween.To(() => value, v => value = v, 5f, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        // No frame has run, so the kill itself has to read the start value. A start left at zero
        // would end the second yoyo cycle on 0 instead of 3.
        yoyo.Kill(complete: true);
        // Two yoyo cycles end where they began.
        Assert.Equal(3f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TweenBoundToAnObject_StopsWithoutCompleting_WhenTheObjectIsDestroyed()
    {
        // An item destroyed during its hop: the hop is killed, never completed.
        var item = new GameObject("Item");
        var alpha = 1f;
        var hopDone = 0;
        var fadeDone = 0;
        var hop = item.transform.DOMove(new Vector3(0f, 5f, 0f), 1f).OnComplete(() => hopDone++);
        // The fade works on a local variable, so nothing but SetLink ties it to the item. The hop
        // is bound through the transform it moves.
        var fade = Tween.To(() => alpha, v => alpha = v, 0f, 1f).SetLink(item).OnComplete(() => fadeDone++);
        TweenClock.Seconds(0.5f);

        // The destroy is deferred to the end of the frame; from then on nothing moves.
        EngineObject.Destroy(item);
        TweenClock.Frames(1);
        var heightAtDestroy = item.transform.position.Y;
        var alphaAtDestroy = alpha;
        TweenClock.Seconds(1f);

        Assert.False(hop.IsActive());
        Assert.False(fade.IsActive());
        Assert.Equal(0, hopDone + fadeDone);
        // The range shows the hop was caught in mid-air, neither at its start of 0 nor at its end
        // of 5, so the equality below is a real test of stopping.
        Assert.InRange(heightAtDestroy, 1f, 4.9f);
        Assert.Equal(heightAtDestroy, item.transform.position.Y);
        Assert.Equal(alphaAtDestroy, alpha);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void UnscaledTween_RunsUnderTimeScaleZero_WhileAScaledOneHolds()
    {
        var scaled = 0f;
        var unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(unscaled: true);
        // Set before the first step, so the scaled tween gets no time at all and must still hold 0
        // after a full second.
        Time.timeScale = 0f;

        TweenClock.Seconds(1f);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);

        Time.timeScale = 2f;
        // At double speed a quarter second counts as 0.5 s, exactly the scaled tween's whole
        // duration, so it goes from 0 to its end.
        TweenClock.Seconds(0.25f);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void Delay_HoldsTheStartValueUntilItIsOver_AndTheStartIsReadWhenItEnds()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        TweenClock.Seconds(0.25f);
        // Changed while the delay still runs. The tween must start from this 2, so half its way to
        // 10 is 2 + 4 = 6; a start read at creation would give 5.
        value = 2f;
        TweenClock.Seconds(0.25f);
        Assert.Equal(2f, value);
        TweenClock.Seconds(0.5f);
        Assert.Equal(6f, value);
    }

    [Fact]
    public void PausedTween_HoldsUntilPlayedAgain()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        TweenClock.Seconds(0.25f);
        tween.Pause();
        // Longer than the tween has left. Time spent paused must not count, so after Play another
        // quarter second gives 0.25 + 0.25 = 0.5.
        TweenClock.Seconds(1f);
        Assert.Equal(0.25f, value);
        Assert.False(tween.IsPlaying());
        Assert.True(tween.IsActive());
        tween.Play();
        TweenClock.Seconds(0.25f);
        Assert.Equal(0.5f, value);
    }

    [Fact]
    public void KillByTarget_StopsOnlyThatTransformsTweens_AndKillAllStopsTheRest()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        var aMove = a.DOMove(Vector3.One, 1f);
        var aTurn = a.DORotate(new Vector3(0f, 90f, 0f), 1f);
        var bMove = b.DOMove(Vector3.One, 1f);
        // A sequence with no target: killing by transform cannot reach it, only KillAll does.
        var free = Tween.Sequence().AppendInterval(5f);

        // DOKill returns how many tweens it killed, here the move and the turn of this transform.
        Assert.Equal(2, a.DOKill());
        Assert.False(aMove.IsActive() || aTurn.IsActive());
        Assert.True(bMove.IsActive());
        Assert.Same(b, bMove.Target);

        Tween.KillAll();
        Assert.False(bMove.IsActive() || free.IsActive());
    }

    [Fact]
    public void OnComplete_ThatThrows_IsReported_AndOtherTweensGoOn()
    {
        var other = 0f;
        // Ends at 0.25 s, halfway through the other tween. The loop has to catch the exception and
        // count it, or the other tween would never reach 1.
        Tween.To(() => 0f, _ => { }, 1f, 0.25f).OnComplete(() => throw new InvalidOperationException("broken effect"));
        Tween.To(() => other, v => other = v, 1f, 0.5f);

        TweenClock.Seconds(0.5f);

        Assert.Equal(1, EngineLoop.ErrorsCaught);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void TweenMadeInOnComplete_PlaysFromTheNextFrame()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => Tween.To(() => value, v => value = v, 0f, 0.5f).SetEase(Ease.Linear));
        // The first tween ends on this last frame and its callback makes the second, which must
        // not advance in the same frame: the value is still 1. Its first step is the next frame,
        // so a quarter second later it has covered exactly half the way back.
        TweenClock.Seconds(0.5f);
        Assert.Equal(1f, value);
        TweenClock.Seconds(0.25f);
        Assert.Equal(0.5f, value);
        TweenClock.Seconds(0.25f);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void EngineReset_KillsEveryTween()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f);
        // The tween has not had a frame yet, so the value must stay at its start however long the
        // loop runs afterwards.
        EngineLoop.Reset();
        TweenClock.Seconds(1f);
        Assert.False(tween.IsActive());
        Assert.Equal(0f, value);
    }

    [Fact]
    public void BadSettings_AreRefused()
    {
        var value = 0f;
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(() => value, v => value = v, 1f, -1f));
        Assert.Throws<ArgumentNullException>(() => Tween.To(null!, v => value = v, 1f, 1f));
        var tween = Tween.To(() => value, v => value = v, 1f, 1f);
        // -1 means endless and is the lowest count allowed, so -2 is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(-2));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(float.NaN));
        // One frame starts the tween. From then on its loop count is fixed, and even a valid count
        // throws.
        TweenClock.Frames(1);
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
    }

    /// <summary>
    /// NaN needs its own case because it is neither below nor above zero, so a plain "less than
    /// zero" check lets it through. The refusal must come from the call itself: no frame is stepped
    /// here.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ATimeThatIsNoFiniteNumberOfSecondsOrMore_IsRefusedWhereverOneIsGiven(float seconds)
    {
        var value = 0f;
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(() => value, v => value = v, 1f, seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(() => value, v => value = v, 1f, 1f).SetDelay(seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Sequence().AppendInterval(seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Sequence().Insert(seconds, Tween.To(() => value, v => value = v, 1f, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Sequence().InsertCallback(seconds, () => { }));
    }
}
