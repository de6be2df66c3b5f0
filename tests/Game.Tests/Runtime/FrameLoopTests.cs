/*
 * Tests how the frame loop orders its work and when it stops. A recording backend lists the calls
 * made to it, which shows where the screenshot falls, and can also fail screenshots or close the
 * window after some presents. The loop ends at its frame limit, when the window closes or when a
 * quit is asked. EngineLoop is static, so each test resets it first.
 */
using Engine.Core;
using Game.Runtime;
using Game.Tests.Fakes;

namespace Game.Tests.Runtime;

public class FrameLoopTests
{
    [Fact]
    public void Run_TakesTheScreenshotAfterTheFrameIsDrawnAndBeforeItIsPresented()
    {
        EngineLoop.Reset();
        var backend = new RecordingBackend();
        EngineLoop.Backend = backend;
        var loop = new FrameLoop(backend, frameLimit: 3, fixedDeltaTime: 0.02f, new ScreenshotRequest("shot.png", 2));

        loop.Run();

        Assert.Equal(3, loop.FramesRun);
        Assert.True(loop.ScreenshotSaved);
        var shot = backend.Calls.IndexOf("screenshot 2 shot.png");
        // Takes the call before the screenshot and the one after it, so nothing may come between
        // drawing, saving and presenting.
        Assert.Equal(["render 2", "screenshot 2 shot.png", "present"], backend.Calls.GetRange(shot - 1, 3));
        Assert.Single(backend.Calls, c => c.StartsWith("screenshot", StringComparison.Ordinal));
        Assert.Equal(3, loop.Stats.Count);
    }

    [Fact]
    public void Run_AFailedScreenshot_IsReportedAndTheRunGoesOn()
    {
        EngineLoop.Reset();
        var backend = new RecordingBackend { FailScreenshots = true };
        EngineLoop.Backend = backend;
        // The picture fails in frame 1 of 4, which leaves three frames to show that the loop
        // carries on.
        var loop = new FrameLoop(backend, frameLimit: 4, fixedDeltaTime: 0.02f, new ScreenshotRequest("shot.png", 1));

        loop.Run();

        Assert.False(loop.ScreenshotSaved);
        Assert.Contains("disk full", loop.ScreenshotError);
        Assert.Equal(4, loop.FramesRun);
    }

    [Fact]
    public void Run_WithoutFrameLimit_StopsWhenTheWindowClosesAndFollowsTheWallClock()
    {
        EngineLoop.Reset();
        var backend = new RecordingBackend { CloseAfterPresents = 5 };
        EngineLoop.Backend = backend;
        // A limit of 0 means no limit, and without a fixed step the time comes from the backend.
        var loop = new FrameLoop(backend, frameLimit: 0, fixedDeltaTime: null, screenshot: null);

        loop.Run();

        Assert.Equal(5, loop.FramesRun);
        // The first frame is 1/60 s; the rest take the 0.05 s the backend measured.
        Assert.Equal(1f / 60f + 4 * 0.05f, Time.unscaledTime, 4);
    }

    [Fact]
    public void Run_StopsAtTheFrameAQuitWasAsked()
    {
        EngineLoop.Reset();
        SceneManager.LoadScene("Quitting", _ => new GameObject("q").AddComponent<QuitOnThirdFrame>());
        // The limit of 100 only ends the run if the quit is missed.
        var loop = new FrameLoop(new NullBackend(), frameLimit: 100, fixedDeltaTime: 0.02f, screenshot: null);

        loop.Run();

        Assert.Equal(3, loop.FramesRun);
    }

    private sealed class QuitOnThirdFrame : Behaviour
    {
        protected override void Update()
        {
            // The frame that asks for the quit is still counted, so the loop reports 3 and not 2.
            if (Time.frameCount == 3) EngineLoop.Quit();
        }
    }
}
