using System.Diagnostics;
using System.Globalization;
using Bleakmoor.Bench.Arena;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;

namespace Bleakmoor.Bench.Models;

/// <summary>
/// The arena's crowd in the real window at 1280 × 720, unpaced: the busy arena of the arena benchmark (its
/// enemies chasing the walking character), stepped at a fixed 60 frames a second so that two runs reach the
/// same moment, measured (the rate, and the main thread's processor time per frame, which the machine's load
/// moves less), and the last frame saved as a picture to hold against another run's.
/// </summary>
internal static class CrowdView
{
    private const int Seed = 1234;
    private const int Projectiles = 100;
    private const int Pickups = 300;

    public static int Run(int enemies, int warmup, int frames, string shot, TextWriter output, TextWriter error)
    {
        RaylibBackend window;
        try
        {
            var fonts = Game.Runtime.GameStartup.FontsFolder;
            window = new RaylibBackend(new RaylibBackendOptions
            {
                Title = "Bleakmoor crowd", Width = 1280, Height = 720, TargetFps = 0,
                RegularFontPath = Path.Combine(fonts, "Inter-Regular.otf"), BoldFontPath = Path.Combine(fonts, "Inter-Bold.otf"),
            });
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"{e.Message} Run it under a display (xvfb-run -a for the software renderer).");
            return 1;
        }
        try
        {
            Measure(window, enemies, warmup, frames, shot, output);
        }
        finally
        {
            window.Shutdown();
        }
        return 0;
    }

    // The processor time of the thread that steps and submits (the software renderer sets up every vertex and
    // triangle on it): what fewer triangles save, and less moved by the machine's load than the rate. On Linux
    // the main thread's id is the process's.
    private static TimeSpan MainThreadTime()
    {
        using var process = Process.GetCurrentProcess();
        foreach (ProcessThread thread in process.Threads)
        {
            if (thread.Id == process.Id) return thread.TotalProcessorTime;
        }
        return TimeSpan.Zero;
    }

    private static int FarBodies()
    {
        var far = 0;
        var groups = RenderWorld.LodGroups.Span;
        for (var i = 0; i < groups.Length; i++) far += groups[i].isFar ? 1 : 0;
        return far;
    }

    private static void Measure(RaylibBackend window, int enemies, int warmup, int frames, string shot, TextWriter output)
    {
        EngineLoop.Reset();
        EngineLoop.Backend = window;
        Log.ConsoleLevel = LogLevel.Warning;
        Rng.InitState(Seed);
        ArenaLoad.Build(Path.Combine(Path.GetTempPath(), "bleakmoor-bench-crowd"), enemies, Projectiles, Pickups);
        RenderQuality.targetFrameRate = 0;
        long calls = 0, triangles = 0;
        var clock = new Stopwatch();
        var cpuBefore = TimeSpan.Zero;
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            if (frame == warmup)
            {
                clock.Start();
                cpuBefore = MainThreadTime();
            }
            window.PollEvents();
            EngineLoop.Step(HeadlessFrames.FrameSeconds);
            if (frame == warmup + frames - 1) window.TakeScreenshot(shot);
            window.PaceFrame();
            if (frame < warmup) continue;
            calls += window.SceneDrawCalls;
            triangles += window.TrianglesDrawn;
        }
        clock.Stop();
        var cpuMs = (MainThreadTime() - cpuBefore).TotalMilliseconds / frames;
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"Crowd of {enemies} at 1280 x 720: {frames / clock.Elapsed.TotalSeconds:0.0} frames/s  {cpuMs:0.00} ms main-thread CPU/frame  {(double)calls / frames:0.0} draw calls/frame  {(double)triangles / frames:0} triangles/frame; {FarBodies()} bodies far in the last frame, in {shot}"));
    }
}
