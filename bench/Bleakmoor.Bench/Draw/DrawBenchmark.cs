using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;

namespace Bleakmoor.Bench.Draw;

/// <summary>
/// The drawing cost of a busy room in the real window (run it under Xvfb for the software renderer): a
/// lit, fogged room with moving characters, projectiles with trails, spinning pickups, blob shadows and
/// about 300 live particles, drawn unpaced at 1280 × 720, first instanced, then one call per object.
/// Prints frames per second and draw calls per frame for each.
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    private static readonly string[] Options = ["--frames", "--warmup", "--objects"];

    public string Name => "draw";

    public string Description => "a lit room of moving objects drawn in the window, instanced and not (--frames, --warmup, --objects)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = BenchArgs.Parse(args, Options, error);
        if (parsed is null) return 2;
        var frames = parsed.Get("--frames", 600);
        var warmup = parsed.Get("--warmup", 120);
        var objects = parsed.Get("--objects", 650);
        RaylibBackend window;
        try
        {
            var fonts = Game.Runtime.GameStartup.FontsFolder;
            window = new RaylibBackend(new RaylibBackendOptions
            {
                Title = "Bleakmoor draw benchmark", Width = 1280, Height = 720, TargetFps = 0,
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
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Draw benchmark: {objects} moving objects, ~300 particles, 1280 x 720, {frames} frames after {warmup} warm-up"));
            Measure(window, objects, frames, warmup, instancing: true, output);
            Measure(window, objects, frames, warmup, instancing: false, output);
        }
        finally
        {
            window.Shutdown();
        }
        return 0;
    }

    private static void Measure(RaylibBackend window, int objects, int frames, int warmup, bool instancing, TextWriter output)
    {
        EngineLoop.Reset();
        EngineLoop.Backend = window;
        var room = new BusyRoom(objects);
        RenderQuality.instancing = instancing;
        RenderQuality.targetFrameRate = 0;
        long calls = 0, instances = 0, particles = 0, triangles = 0, stepTicks = 0;
        var clock = new Stopwatch();
        var bytesBefore = 0L;
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            if (frame == warmup)
            {
                clock.Start();
                bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            }
            window.PollEvents();
            room.Move(frame / 60f);
            var before = Stopwatch.GetTimestamp();
            EngineLoop.Step(1f / 60f);
            var stepped = Stopwatch.GetTimestamp() - before;
            window.PaceFrame();
            if (frame < warmup) continue;
            stepTicks += stepped;
            calls += window.SceneDrawCalls;
            instances += window.InstancesDrawn;
            particles += window.ParticlesDrawn;
            triangles += window.TrianglesDrawn;
        }
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"  {(instancing ? "instanced" : "one call per object"),-20} {frames / clock.Elapsed.TotalSeconds,7:0.0} frames/s  {1000.0 * clock.Elapsed.TotalSeconds / frames,6:0.00} ms/frame ({1000.0 * stepTicks / Stopwatch.Frequency / frames:0.00} ms step and draw submission)  {(double)calls / frames,7:0.0} draw calls/frame  {(double)instances / frames:0} mesh instances ({(double)triangles / frames:0} triangles)  {(double)particles / frames:0} particles  {(double)bytes / frames:0.#} bytes/frame"));
    }
}
