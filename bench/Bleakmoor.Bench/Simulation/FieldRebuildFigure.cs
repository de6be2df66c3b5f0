using System.Diagnostics;
using Engine.Navigation;

namespace Bleakmoor.Bench.Simulation;

/// <summary>
/// Times full rebuilds of a distance field over a baked grid (every cell that can reach the target
/// settled), aimed at a new walkable cell each time, and reports the mean and 99th-percentile milliseconds.
/// </summary>
internal static class FieldRebuildFigure
{
    /// <summary>Runs <paramref name="rebuilds"/> timed rebuilds after as many untimed ones.</summary>
    public static (double meanMs, double p99Ms, int cells) Measure(NavGrid grid, int rebuilds)
    {
        var field = new NavDistanceField(grid);
        var targets = WalkableCells(grid, rebuilds);
        for (var i = 0; i < targets.Length; i++) Rebuild(field, targets[i]);
        var times = new double[targets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Rebuild(field, targets[i]);
            times[i] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        }
        Array.Sort(times);
        double sum = 0;
        for (var i = 0; i < times.Length; i++) sum += times[i];
        var p99 = times[Math.Min(times.Length - 1, (int)Math.Ceiling(times.Length * 0.99) - 1)];
        return (sum / times.Length, p99, field.settledCount);
    }

    private static void Rebuild(NavDistanceField field, int target)
    {
        field.Reset(target);
        field.SettleAll();
    }

    // Evenly spread walkable cells, so rebuilds start from all over the arena.
    private static int[] WalkableCells(NavGrid grid, int count)
    {
        var found = new int[count];
        var n = 0;
        var stride = Math.Max(1, grid.cellCount / count);
        for (var c = 0; n < count; c = (c + stride + 7) % grid.cellCount)
        {
            if (grid.IsWalkable(c)) found[n++] = c;
        }
        return found;
    }
}
