using System.Globalization;
using Engine.Core;
using Game.Runtime;

namespace Bleakmoor.Bench.Frame;

/// <summary>
/// The headless frame: many behaviours ticked per frame through the real engine loop with the null backend.
/// Reports CPU ms per frame, bytes allocated per frame and gen-0 collections over the measured frames.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int DefaultBehaviours = 10_000;
    private const int DefaultFrames = 600;
    private const int MinWarmupFrames = 300;

    // The JIT moves hot methods to optimised code after a short delay; warm up at least this long.
    private static readonly TimeSpan MinWarmup = TimeSpan.FromSeconds(2);
    private static readonly string[] Options = ["--behaviours", "--frames"];

    public string Name => "frame";

    public string Description => $"Engine loop with {DefaultBehaviours} behaviours (--behaviours N, --frames N)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = BenchArgs.Parse(args, Options, error);
        if (parsed is null) return 2;
        var behaviours = parsed.Get("--behaviours", DefaultBehaviours);
        var frames = parsed.Get("--frames", DefaultFrames);
        var integrators = BuildScene(behaviours);
        var warmup = HeadlessFrames.WarmUp(MinWarmupFrames, MinWarmup);
        var loop = new FrameRecorder(frames, HeadlessFrames.FrameSeconds, null);
        loop.Run();
        Print(output, behaviours, warmup, loop.Stats.Summarise(warmupShare: 0), Checksum(integrators));
        return 0;
    }

    private static Integrator[] BuildScene(int count)
    {
        EngineLoop.Reset();
        var made = new Integrator[count];
        SceneManager.LoadScene("FrameBench", _ =>
        {
            for (var i = 0; i < made.Length; i++) made[i] = new GameObject("Integrator").AddComponent<Integrator>();
        });
        return made;
    }

    // Read the results so the work cannot be optimised away.
    private static double Checksum(Integrator[] integrators)
    {
        double sum = 0;
        foreach (var i in integrators) sum += i.position;
        return sum;
    }

    private static void Print(TextWriter output, int behaviours, int warmup, FrameSummary s, double checksum)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"frame: {behaviours} behaviours, {s.Frames} frames measured after {warmup} warm-up frames"));
        output.WriteLine(string.Create(c, $"  ms per frame   mean {s.MeanMs:0.0000}  p50 {s.P50Ms:0.0000}  p99 {s.P99Ms:0.0000}  max {s.MaxMs:0.0000}"));
        output.WriteLine(string.Create(c, $"  bytes allocated per frame {s.BytesPerFrame:0.##}  gen-0 collections {s.Gen0Collections}"));
        output.WriteLine(string.Create(c, $"  errors caught {EngineLoop.ErrorsCaught}  checksum {checksum:0.000}"));
        if (s.BytesPerFrame > 0) output.WriteLine("  WARNING: the engine loop allocates in steady state; it should allocate nothing per frame.");
    }
}
