using System.Diagnostics;

namespace Engine.Core;

public static partial class EngineLoop
{
    // Bounds of a wall-clock frame time, in seconds: a stall (a dragged window) must not jump the game ahead.
    private const float MinWallDeltaSeconds = 1e-4f;
    private const float MaxWallDeltaSeconds = 0.1f;

    // The first frame of a wall-clock run has no measured frame before it: one 60 Hz frame.
    private const float FirstFrameSeconds = 1f / 60f;

    /// <summary>
    /// Runs frames against <see cref="Backend"/> until the window closes, a quit is asked, or
    /// <paramref name="maxFrames"/> frames ran (0: no limit), then sends the application quit. Each frame the
    /// observer may end the run before it, the backend's events are polled, <see cref="Step"/> runs (and draws), <paramref name="observer"/> hears the
    /// frame was drawn, and the backend presents it and paces to its frame rate. A fixed frame time makes runs
    /// repeatable frame for frame; without one the game follows the wall clock. Behaviours still waiting for
    /// their first frame at the end are started before the quit. Returns the frames run.
    /// </summary>
    public static int Run(int maxFrames = 0, float? fixedDeltaTime = null, IFrameObserver? observer = null)
    {
        var frames = 0;
        var dt = fixedDeltaTime ?? FirstFrameSeconds;
        while (!quitRequested && !Backend.ShouldClose && (maxFrames == 0 || frames < maxFrames))
        {
            if (observer is not null && !observer.FrameStarting(frames + 1)) break;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            Backend.PollEvents();
            var start = Stopwatch.GetTimestamp();
            Step(dt);
            var stepTicks = Stopwatch.GetTimestamp() - start;
            frames++;
            var bytesAfterStep = GC.GetAllocatedBytesForCurrentThread();
            observer?.FrameDrawn(frames);
            var bytesBeforePace = GC.GetAllocatedBytesForCurrentThread();
            var wall = Backend.PaceFrame();
            // What the observer allocated between drawing and presenting (a screenshot) is not the frame's.
            var bytes = bytesAfterStep - bytesBefore + GC.GetAllocatedBytesForCurrentThread() - bytesBeforePace;
            observer?.FrameEnded(frames, new FrameCost((float)(stepTicks * 1000.0 / Stopwatch.Frequency), bytes));
            if (fixedDeltaTime is null) dt = Math.Clamp(wall, MinWallDeltaSeconds, MaxWallDeltaSeconds);
        }
        // A scene switched in by the last frame starts before the quit, so that what it sets up when it starts
        // (a stage's restored save) is in place for the quit and for whatever reads the run's end.
        RunStarts();
        SendApplicationQuit();
        return frames;
    }
}
