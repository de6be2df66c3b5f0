using System.Globalization;
using Engine.Core;
using Game.Runtime;

namespace Bleakmoor.Bench.Arena;

/// <summary>
/// The arena stage headless under a heavy fight: 150 living enemies chasing the walking character, 100
/// projectiles in flight and 300 pickups lying about (see <see cref="ArenaLoad"/>), stepped through the real
/// engine loop at 60 frames a second. Measures twice: the game as it plays (the character walked by the
/// stick, its radar and aim running), then the arena alone (the character carried round the same loop, its
/// navigation and radar off). Prints per simulated frame: milliseconds (mean, p99) and bytes allocated,
/// against the targets mean ≤ 1 ms, p99 ≤ 2 ms, 0 bytes, and after each measure a breakdown of a frame by
/// system and behaviour type (<see cref="ArenaBreakdown"/>). The player's model keeps a new position for each
/// step it walks and for each enemy its radar sees, so the first figure's bytes are the player's.
/// </summary>
public sealed class ArenaBenchmark : IBenchmark
{
    private const int DefaultFrames = 1200;
    private const int DefaultEnemies = 150;
    private const int DefaultProjectiles = 100;
    private const int DefaultPickups = 300;
    private const int MinWarmupFrames = 600;
    private const int CarryWarmupFrames = 1200;
    private const int Seed = 1234;
    // Frames stepped with a timing probe on after each measure, for the breakdown by part.
    private const int ProfileFrames = 300;
    private const double TargetMeanMs = 1.0;
    private const double TargetP99Ms = 2.0;

    // Long enough for the JIT to settle the hot paths; ten times as long on one processor.
    private static readonly TimeSpan MinWarmup = TimeSpan.FromSeconds(Environment.ProcessorCount == 1 ? 12 : 3);
    private static readonly string[] Options = ["--frames", "--enemies", "--projectiles", "--pickups"];

    public string Name => "arena";

    public string Description => "Arena: the stage under a heavy fight (--frames, --enemies, --projectiles, --pickups N)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = BenchArgs.Parse(args, Options, error);
        if (parsed is null) return 2;
        var frames = parsed.Get("--frames", DefaultFrames);
        EngineLoop.Reset();
        Log.ConsoleLevel = LogLevel.Warning;
        Rng.InitState(Seed);
        var data = Path.Combine(Path.GetTempPath(), "bleakmoor-bench-arena");
        var load = ArenaLoad.Build(data, parsed.Get("--enemies", DefaultEnemies), parsed.Get("--projectiles", DefaultProjectiles), parsed.Get("--pickups", DefaultPickups));
        var warmup = HeadlessFrames.WarmUp(MinWarmupFrames, MinWarmup);
        var game = Measure(frames);
        var breakdown = new StringWriter();
        ArenaBreakdown.Run(breakdown, "as played", ProfileFrames);
        var pinned = load.characterAt;
        load.CarryCharacter();
        // The crowd re-forms round the carried character; the navigation's buffers grow once for it.
        for (var i = 0; i < CarryWarmupFrames; i++) EngineLoop.Step(HeadlessFrames.FrameSeconds);
        var arena = Measure(frames);
        ArenaBreakdown.Run(breakdown, "arena alone", ProfileFrames);
        Print(output, game, arena, warmup, load, pinned);
        output.Write(breakdown.ToString());
        return 0;
    }

    private static FrameSummary Measure(int frames)
    {
        var stats = new FrameStats(frames);
        for (var i = 0; i < frames; i++) HeadlessFrames.StepMeasured(stats);
        return stats.Summarise(0);
    }

    private static void Print(TextWriter output, FrameSummary game, FrameSummary arena, int warmup, ArenaLoad load, System.Numerics.Vector3 played)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"arena: {load.enemyCount} living enemies chasing, {load.projectileCount} projectiles in flight, {load.pickupCount} pickups lying; {game.Frames} frames measured twice after {warmup} warm-up frames"));
        Line(output, "as played", game);
        Line(output, "arena alone", arena);
        output.WriteLine(string.Create(c, $"  targets: mean <= {TargetMeanMs:0.0#} ms, p99 <= {TargetP99Ms:0.0#} ms, 0 bytes per frame"));
        output.WriteLine(string.Create(c, $"  errors caught {EngineLoop.ErrorsCaught}  character at {played} after play, at {load.characterAt} after the carry"));
        if (arena.BytesPerFrame > 0) output.WriteLine("  WARNING: the arena allocates in steady state; it should allocate nothing per frame.");
    }

    private static void Line(TextWriter output, string label, FrameSummary s) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {label,-12} ms mean {s.MeanMs:0.0000}  p50 {s.P50Ms:0.0000}  p99 {s.P99Ms:0.0000}  max {s.MaxMs:0.0000}  bytes/frame {s.BytesPerFrame:0.##}  gen-0 {s.Gen0Collections}"));
}
