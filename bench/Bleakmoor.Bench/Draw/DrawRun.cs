using System.Diagnostics;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;

namespace Bleakmoor.Bench.Draw;

/// <summary>
/// One measured run of a scene in the window: a fresh engine, the scene built, its crowd gathered without
/// drawing, a drawn warm-up, then the measured frames, each polled, stepped, drawn and presented unpaced.
/// </summary>
internal static class DrawRun
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>Measures one run; with <paramref name="screenshot"/> set, the last warm-up frame is saved there
    /// (the same frame every time: the simulation is fixed-step and seeded).</summary>
    public static DrawFigures Measure(RaylibBackend window, DrawScene scene, int frames, int warmup, string? screenshot = null)
    {
        EngineLoop.Reset();
        RenderQuality.targetFrameRate = 0;
        // Gathering is simulation only: nothing is drawn until the crowd stands where the camera sees it.
        EngineLoop.Backend = new NullBackend();
        scene.Build();
        for (var i = 0; i < scene.GatherFrames; i++)
        {
            scene.BeforeStep(0f);
            EngineLoop.Step(FrameSeconds);
        }
        EngineLoop.Backend = window;
        RenderQuality.targetFrameRate = 0;
        long calls = 0, instances = 0, particles = 0, triangles = 0, stepTicks = 0, bytesBefore = 0;
        var inView = 0;
        var cpuBefore = 0.0;
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            if (frame == warmup)
            {
                inView = scene.EnemiesInView();
                cpuBefore = ThreadClock.Seconds();
                bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                clock.Start();
            }
            window.PollEvents();
            scene.BeforeStep(frame * FrameSeconds);
            var before = Stopwatch.GetTimestamp();
            EngineLoop.Step(FrameSeconds);
            var stepped = Stopwatch.GetTimestamp() - before;
            if (frame == warmup - 1 && screenshot is not null) window.TakeScreenshot(screenshot);
            window.PaceFrame();
            if (frame < warmup) continue;
            stepTicks += stepped;
            // A frame without a scene drawn (no camera) leaves the window's other counters as the last scene set them.
            if (window.SceneDrawCalls == 0) continue;
            calls += window.SceneDrawCalls;
            instances += window.InstancesDrawn;
            particles += window.ParticlesDrawn;
            triangles += window.TrianglesDrawn;
        }
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var cpu = ThreadClock.Seconds() - cpuBefore;
        var seconds = clock.Elapsed.TotalSeconds;
        return new DrawFigures(frames / seconds, 1000.0 * seconds / frames, 1000.0 * stepTicks / Stopwatch.Frequency / frames, 1000.0 * cpu / frames,
            (double)calls / frames, (double)triangles / frames, (double)instances / frames, (double)particles / frames,
            (double)bytes / frames, inView);
    }
}
