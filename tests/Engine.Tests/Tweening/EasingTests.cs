/*
 * Tests the easing curves, both directly through Easing.Evaluate and through running tweens. Time
 * moves only when TweenClock or EngineLoop steps it, so a value can be compared with its curve at
 * a known moment. The constructor resets the shared loop before each test case, because xUnit
 * creates a new instance for every one.
 */
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    public EasingTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25)]
    [InlineData(Ease.InQuad, 0.0625)]
    [InlineData(Ease.OutQuad, 0.4375)]
    [InlineData(Ease.InOutQuad, 0.125)]
    [InlineData(Ease.InSine, 0.0761205)]
    [InlineData(Ease.OutSine, 0.3826834)]
    [InlineData(Ease.InOutSine, 0.1464466)]
    [InlineData(Ease.InExpo, 0.0055243)]
    [InlineData(Ease.OutExpo, 0.8232233)]
    [InlineData(Ease.InOutExpo, 0.015625)]
    [InlineData(Ease.InBack, -0.0641366)]
    [InlineData(Ease.OutBack, 0.8174097)]
    [InlineData(Ease.InOutBack, -0.0996818)]
    public void FloatTween_IsOnItsCurveAQuarterIn_AndEndsExactlyOnTheEndValue(Ease ease, float quarter)
    {
        // The expected figures are the curves at t = 0.25, scaled by the end value 10. InQuad
        // gives 0.25² = 0.0625, OutQuad 1 - 0.75² = 0.4375, and InBack is negative because it
        // first moves away from the end.
        var value = 0f;
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(ease).OnComplete(() => completions++);

        TweenClock.Seconds(0.25f);
        Assert.Equal(10f * quarter, value, 4);
        Assert.True(tween.IsPlaying());

        TweenClock.Seconds(0.75f);
        // Compared without tolerance: the last step must write the end value itself, not a rounded
        // result of the curve.
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive());

        // Further frames would reveal a finished tween that is still updated and completes again.
        TweenClock.Frames(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ValueTween_WithoutAnEase_UsesTheQuadraticEaseOut()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f);
        TweenClock.Seconds(0.5f);
        Assert.Equal(Tween.DefaultEase, Ease.OutQuad);
        // At the middle 1 - (1 - 0.5)² = 0.75, where a linear tween would give 0.5.
        Assert.Equal(0.75f, value, 5);
    }

    [Fact]
    public void EveryEase_StartsAtZero_EndsAtOne_AndClampsOutsideTheCycle()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Exact equality for every enum value, so a newly added ease must also hit 0 and 1
            // precisely and clamp outside them.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        }
    }

    [Fact]
    public void BackOut_OvershootsTheEndMidWay_ThenSettlesOnIt()
    {
        // The store row: height from 0 back to 1 with the overshooting ease.
        var row = new GameObject("Row").transform;
        row.localScale = new System.Numerics.Vector3(1f, 0f, 1f);
        row.DOScaleY(1f, 0.5f).SetEase(Ease.OutBack);

        var heights = TweenClock.Sample(0.75f, () => row.localScale.Y);

        var peak = heights.Max();
        // The curve peaks about 10% past the end, at roughly 58% of the tween: 0.29 s of the 0.75
        // s sampled, hence in the first half of the list.
        Assert.InRange(peak, 1.05f, 1.15f);
        Assert.True(heights.IndexOf(peak) < heights.Count / 2, "the swing past the end comes before the end");
        Assert.Equal(1f, heights[^1]);
        Assert.Equal(1f, row.localScale.X);
    }

    [Fact]
    public void BackIn_PullsBelowTheStartFirst_AndALargerOvershootPullsFurther()
    {
        var mild = 1f;
        var strong = 1f;
        // The value falls from 1 to 0.15, so pulling back below the start of the curve shows as a
        // rise above 1. The default overshoot dips to about -0.1, which gives 1 + 0.1 x 0.85 =
        // 1.085.
        Tween.To(() => mild, v => mild = v, 0.15f, 0.35f).SetEase(Ease.InBack);
        Tween.To(() => strong, v => strong = v, 0.15f, 0.35f).SetEase(Ease.InBack, 4f);
        var mildMax = 1f;
        var strongMax = 1f;
        // The steps outlast the 0.35 s tweens, so both the peak and the exact end value are seen.
        for (var i = 0; i < 32; i++)
        {
            EngineLoop.Step(TweenClock.Dt);
            mildMax = MathF.Max(mildMax, mild);
            strongMax = MathF.Max(strongMax, strong);
        }
        Assert.True(mildMax > 1f);
        Assert.True(strongMax > mildMax);
        Assert.Equal(0.15f, mild);
        Assert.Equal(0.15f, strong);
    }
}
