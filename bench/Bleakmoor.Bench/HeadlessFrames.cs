using System.Diagnostics;
using Engine.Core;
using Game.Runtime;

namespace Bleakmoor.Bench;

/// <summary>Steps the engine loop headless for the benchmarks: the warm-up, and a frame measured into <see cref="FrameStats"/>.</summary>
public static class HeadlessFrames
{
    /// <summary>Game seconds per frame: 60 frames a second.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Steps at least <paramref name="minFrames"/> frames and for at least <paramref name="minTime"/>
    /// (the JIT moves hot methods to optimised code after a short delay); returns the frames stepped.</summary>
    public static int WarmUp(int minFrames, TimeSpan minTime)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (frames < minFrames || clock.Elapsed < minTime)
        {
            EngineLoop.Step(FrameSeconds);
            frames++;
        }
        return frames;
    }

    /// <summary>Steps one frame and records its CPU milliseconds and the bytes the main thread allocated in it.</summary>
    public static void StepMeasured(FrameStats stats)
    {
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        EngineLoop.Step(FrameSeconds);
        var ticks = Stopwatch.GetTimestamp() - start;
        stats.Record((float)(ticks * 1000.0 / Stopwatch.Frequency), GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }
}
