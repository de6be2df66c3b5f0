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
    /// observer may end the run before it, the backend's events are polled, <see cref="Step"/> runs (and
    /// draws), <paramref name="observer"/> hears the frame was drawn, and the backend's
    /// <see cref="IBackend.PaceFrame"/> ends it. A window hands the drawn frame to the rasteriser there and
    /// shows it when the next frame's drawing begins, after that frame's simulation, so the two overlap; game
    /// code sees the same order either way. A fixed frame time makes runs repeatable frame for frame; without
    /// one the game follows the wall clock. Behaviours still waiting for their first frame at the end are
    /// started before the quit. Returns the frames run.
    /// </summary>
    public static int Run(int maxFrames = 0, float? fixedDeltaTime = null, IFrameObserver? observer = null)
    {
        var frames = 0;
        var dt = fixedDeltaTime ?? FirstFrameSeconds;
        var lastPresent = 0L;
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
            var interval = TakePresent(ref lastPresent, ref stepTicks);
            observer?.FrameEnded(frames, new FrameCost(Milliseconds(stepTicks), bytes, interval));
            if (fixedDeltaTime is null) dt = Math.Clamp(wall, MinWallDeltaSeconds, MaxWallDeltaSeconds);
        }
        // A scene switched in by the last frame starts before the quit, so that what it sets up when it starts
        // (a stage's restored save) is in place for the quit and for whatever reads the run's end.
        RunStarts();
        SendApplicationQuit();
        return frames;
    }

    // The wall milliseconds since the frame presented before, when one reached the screen during this frame;
    // the step's time loses what it spent waiting for that.
    private static float? TakePresent(ref long lastPresent, ref long stepTicks)
    {
        if (!Backend.TryTakePresent(out var present)) return null;
        stepTicks = Math.Max(0, stepTicks - present.waitTicks);
        var previous = lastPresent;
        lastPresent = present.timestamp;
        return previous == 0 ? null : Milliseconds(present.timestamp - previous);
    }

    private static float Milliseconds(long ticks) => (float)(ticks * 1000.0 / Stopwatch.Frequency);
}
