namespace Bleakmoor.Bench.Models;

/// <summary>
/// The enemy models' cost: each body's pieces, meshes and triangles, then (under a display) the arena's crowd
/// drawn in the window, its rate, draw calls and triangles, and a picture of its last frame in the temporary
/// folder. Load on the machine moves the rate: compare runs taken back to back.
/// </summary>
public sealed class ModelBenchmark : IBenchmark
{
    private static readonly string[] Options = ["--enemies", "--warmup", "--frames"];

    public string Name => "models";

    public string Description => "enemy bodies' triangles, then their crowd in the window (--enemies, --warmup, --frames N)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = BenchArgs.Parse(args, Options, error);
        if (parsed is null) return 2;
        ModelCensus.Print(output);
        var shot = Path.Combine(Path.GetTempPath(), "bleakmoor-bench-crowd", "crowd.png");
        return CrowdView.Run(parsed.Get("--enemies", 150), parsed.Get("--warmup", 300), parsed.Get("--frames", 300), shot, output, error);
    }
}
