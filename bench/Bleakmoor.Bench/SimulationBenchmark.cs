using System.Globalization;
using Bleakmoor.Bench.Simulation;
using Engine.Core;
using Game.Runtime;

namespace Bleakmoor.Bench;

/// <summary>
/// The headless simulation: a 60 m × 60 m arena with walls, moving trigger balls on bodies, static
/// triggers, a walking character controller and a thousand ray and overlap queries a frame, stepped
/// through the real engine loop. Navigation agents join at <see cref="AddAgents"/>. Prints, over the
/// measured frames: CPU milliseconds per frame (mean, p99) for the whole frame, the physics step and the
/// queries, bytes allocated per frame and gen-0 collections.
/// </summary>
public sealed class SimulationBenchmark : IBenchmark
{
    private const int DefaultFrames = 600;
    private const int DefaultMovers = 200;
    private const int DefaultStatics = 300;
    private const int DefaultQueries = 1000;
    private const int MinWarmupFrames = 300;
    private const int Seed = 1234;

    // Targets on one core, in milliseconds per frame.
    private const double TargetMeanMs = 1.0;
    private const double TargetP99Ms = 2.0;
    private const double TargetQueriesMs = 0.3;

    // The JIT moves hot methods to optimised code after a short delay; warm up at least this long. A process
    // that sees one processor (taskset, a one-core container) waits ten times as long before it starts.
    private static readonly TimeSpan MinWarmup = TimeSpan.FromSeconds(Environment.ProcessorCount == 1 ? 12 : 2);
    private static readonly string[] Options = ["--frames", "--movers", "--statics", "--queries"];

    public string Name => "sim";

    public string Description => "Simulation: physics arena with queries (--frames, --movers, --statics, --queries N)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = BenchArgs.Parse(args, Options, error);
        if (parsed is null) return 2;
        var frames = parsed.Get("--frames", DefaultFrames);
        var movers = parsed.Get("--movers", DefaultMovers);
        var statics = parsed.Get("--statics", DefaultStatics);
        var queries = parsed.Get("--queries", DefaultQueries);
        EngineLoop.Reset();
        SimArena arena = null!;
        SceneManager.LoadScene("SimBench", _ =>
        {
            arena = SimArena.Build(Seed, movers, statics, queries);
            AddAgents(arena);
        });
        var physics = StepClock.Install();
        var warmup = HeadlessFrames.WarmUp(MinWarmupFrames, MinWarmup);
        var whole = new FrameStats(frames);
        var physicsStats = new FrameStats(frames);
        var queryStats = new FrameStats(frames);
        for (var i = 0; i < frames; i++)
        {
            HeadlessFrames.StepMeasured(whole);
            physicsStats.Record((float)physics.LastMs, 0);
            queryStats.Record((float)arena.Queries.lastMs, 0);
        }
        var report = new SimReport(movers, statics, queries, warmup, whole.Summarise(0), physicsStats.Summarise(0), queryStats.Summarise(0));
        Print(output, report, arena);
        return 0;
    }

    // ---- Navigation hook ------------------------------------------------------------------------------
    // The navigation part of this benchmark adds its agents here: 150 NavMeshAgents chasing arena.Target
    // across the same walls (arena.Target walks a 20 m circle with a character controller). Build the walk
    // grid and the agents inside this method; they are stepped by the same loop and measured in the same
    // "whole frame" figures. Add a "navigation" line to Print for the agents' own share if wanted.
    private static void AddAgents(SimArena arena) => navigation = NavigationLoad.Build(arena.Target.transform);

    // The agents' load, for its own lines in Print.
    private static NavigationLoad? navigation;

    private static void Print(TextWriter output, SimReport r, SimArena arena)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"sim: {r.Movers} moving triggers, {r.Statics} static triggers, {r.Queries} queries per frame, 60 m arena; {r.Whole.Frames} frames measured after {r.Warmup} warm-up frames"));
        Line(output, "whole frame", r.Whole, TargetMeanMs, TargetP99Ms);
        Line(output, "physics step", r.Physics, null, null);
        Line(output, $"queries ({r.Queries})", r.QueriesMs, TargetQueriesMs, null);
        navigation?.Print(output, r.Whole.Frames);
        output.WriteLine(string.Create(c, $"  bytes allocated per frame {r.Whole.BytesPerFrame:0.##}  gen-0 collections {r.Whole.Gen0Collections}"));
        output.WriteLine(string.Create(c, $"  errors caught {EngineLoop.ErrorsCaught}  query results {arena.Queries.found}  target at {arena.Target.transform.position}"));
        if (r.Whole.BytesPerFrame > 0) output.WriteLine("  WARNING: the simulation allocates in steady state; it should allocate nothing per frame.");
    }

    private static void Line(TextWriter output, string label, FrameSummary s, double? meanTarget, double? p99Target)
    {
        var c = CultureInfo.InvariantCulture;
        var goal = meanTarget is null ? "" : string.Create(c, $"   (target mean <= {meanTarget:0.0#}{(p99Target is null ? "" : string.Create(c, $", p99 <= {p99Target:0.0#}"))})");
        output.WriteLine(string.Create(c, $"  {label,-16} ms mean {s.MeanMs:0.0000}  p50 {s.P50Ms:0.0000}  p99 {s.P99Ms:0.0000}  max {s.MaxMs:0.0000}{goal}"));
    }
}
