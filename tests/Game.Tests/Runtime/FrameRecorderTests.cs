/*
 * Runs a FrameRecorder over a RecordingBackend with a screenshot request, then judges the run by
 * the backend's ordered call list and the loop's own results. The backend sits in static
 * EngineLoop state, so each test resets that before installing its own.
 */
using Engine.Core;
using Game.Runtime;
using Game.Tests.Fakes;

namespace Game.Tests.Runtime;

public class FrameRecorderTests
{
    [Fact]
    public void Run_TakesTheScreenshotAfterTheFrameIsDrawnAndBeforeItIsPresented()
    {
        EngineLoop.Reset();
        var backend = new RecordingBackend();
        EngineLoop.Backend = backend;
        var loop = new FrameRecorder(frameLimit: 3, fixedDeltaTime: 0.02f, new ScreenshotRequest("shot.png", 2));

        loop.Run();

        Assert.Equal(3, loop.FramesRun);
        Assert.True(loop.ScreenshotSaved);
        // The list is cut from one call before the shot, so the shot must sit directly between the
        // render and the present of frame 2.
        var shot = backend.Calls.IndexOf("screenshot 2 shot.png");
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
        var loop = new FrameRecorder(frameLimit: 4, fixedDeltaTime: 0.02f, new ScreenshotRequest("shot.png", 1));

        loop.Run();

        Assert.False(loop.ScreenshotSaved);
        Assert.Contains("disk full", loop.ScreenshotError);
        Assert.Equal(4, loop.FramesRun);
    }
}
