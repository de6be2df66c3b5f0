/*
 * Drives the loading cover frame by frame and records its alpha to check both fades, the instant
 * switches and its survival across scene loads. Build makes a scene with one cover, a test starts
 * a fade, and Alphas steps the loop and collects the curve. A fade takes one second, so at 0.1
 * seconds a frame the usual twelve frames run a little past its end.
 */
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Tests.UI;

public sealed class LoadingScreenTests
{
    private const float FrameSeconds = 0.1f;

    public LoadingScreenTests() => EngineLoop.Reset();

    [Fact]
    public void FadeIn_RisesFromNothingToOpaqueInASecond_ThenRunsWhatWaitsForTheCoverOnce()
    {
        var screen = Build();
        // Starts from a full cover, so the first alpha of 0 shows that FadeIn itself resets it
        // before any frame has run.
        screen.Show();
        var covered = 0;

        screen.FadeIn(() => covered++);
        var rising = Alphas(screen, 12);

        Assert.Equal(0f, rising[0], 3);
        AssertRisesTo(rising, 1f);
        // Entry 9 is the alpha after nine frames, or 0.9 seconds; the callback has its cover only
        // once the full second is over.
        Assert.True(rising[9] < 1f, "opaque before its second was up");
        Assert.Equal(1, covered);
        Assert.True(screen.background!.blocksRaycasts);
    }

    [Fact]
    public void FadeOut_FallsFromOpaqueToNothing_AndThenLetsTouchesThrough()
    {
        var screen = Build();

        screen.FadeOut();
        var falling = Alphas(screen, 12);

        Assert.Equal(1f, falling[0], 3);
        // Turns the falling curve upside down, so 1 to 0 becomes 0 to 1 and the same rising check
        // serves both fades.
        AssertRisesTo(falling.Select(a => 1f - a).ToArray(), 1f);
        Assert.False(screen.background!.blocksRaycasts, "a cover that is off still catches touches");
    }

    [Fact]
    public void ShowAndHide_AreAtOnce_AndStopAFadeOnItsWay()
    {
        var screen = Build();
        var covered = 0;
        screen.FadeIn(() => covered++);
        EngineLoop.Step(FrameSeconds);

        screen.Hide();
        // Long enough for the stopped fade to have finished, so a callback that survived Hide
        // would have raised the count.
        Alphas(screen, 12);
        Assert.Equal(0f, screen.Alpha);
        Assert.Equal(0, covered);

        screen.Show();
        Assert.Equal(1f, screen.Alpha);
        Assert.False(screen.IsFading);
    }

    [Fact]
    public void TheCover_StartsOff_AndOutlivesEverySceneLoad()
    {
        var screen = Build();
        Assert.Equal(0f, screen.Alpha);

        SceneManager.LoadScene("Stage01", _ => new GameObject("Floor"));
        // The fade begins between two loads and must carry on to 0 after the second one.
        screen.FadeOut();
        SceneManager.LoadScene("Stage02", _ => new GameObject("Floor"));
        Alphas(screen, 12);

        Assert.True(screen != null);
        Assert.Same(screen, EngineObject.FindObjectOfType<LoadingScreen>(true));
        Assert.Equal(0f, screen.Alpha);
    }

    private static LoadingScreen Build()
    {
        LoadingScreen screen = null!;
        SceneManager.LoadScene("Start", _ =>
        {
            var canvas = UiFactory.CreateCanvas("Loading Screen", 1000);
            screen = canvas.gameObject.AddComponent<LoadingScreen>();
            screen.background = canvas.gameObject.AddComponent<CanvasGroup>();
            // A start value that is neither on nor off, so an alpha of 0 after loading has to come
            // from the cover itself.
            screen.background.alpha = 0.5f;
        });
        return screen;
    }

    // The cover's alpha after each of the next frames; the first entry is before any of them.
    private static float[] Alphas(LoadingScreen screen, int frames)
    {
        var alphas = new float[frames + 1];
        alphas[0] = screen.Alpha;
        for (var i = 1; i <= frames; i++)
        {
            EngineLoop.Step(FrameSeconds);
            alphas[i] = screen.Alpha;
        }
        return alphas;
    }

    private static void AssertRisesTo(float[] values, float end)
    {
        // Equal neighbours are allowed, because the curve stays flat once the fade has ended.
        for (var i = 1; i < values.Length; i++) Assert.True(values[i] >= values[i - 1], $"frame {i}: {values[i]} after {values[i - 1]}");
        Assert.Equal(end, values[^1], 3);
    }
}
