/*
 * Creates each benchmark once, when the class is initialised, and looks them up by name, so all
 * callers share the same instances.
 */
using Bleakmoor.Bench.Arena;
using Bleakmoor.Bench.Autoplay;
using Bleakmoor.Bench.Draw;
using Bleakmoor.Bench.Frame;
using Bleakmoor.Bench.Models;
using Bleakmoor.Bench.SaveKill;
using Bleakmoor.Bench.Soak;

namespace Bleakmoor.Bench;

/// <summary>Every benchmark the bench program knows; a new one is one more line here.</summary>
public static class BenchmarkCatalog
{
    public static IReadOnlyList<IBenchmark> All { get; } =
    [
        new FrameBenchmark(),
        new DrawBenchmark(),
        new SimulationBenchmark(),
        new ArenaBenchmark(),
        new SoakBenchmark(),
        new AutoplayBenchmark(),
        new SaveKillBenchmark(),
        new ModelBenchmark(),
    ];

    /// <summary>
    /// Matching is ordinal, so "Draw" does not find "draw"; the first match in list order wins, and
    /// an unknown name gives null.
    /// </summary>
    public static IBenchmark? Find(string name)
    {
        foreach (var b in All)
        {
            if (string.Equals(b.Name, name, StringComparison.Ordinal)) return b;
        }
        return null;
    }
}
