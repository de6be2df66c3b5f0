namespace Game.Runtime;

/// <summary>
/// Per-frame figures of a run in fixed memory: CPU time of the engine step, bytes allocated, collections, and
/// the wall time between frames shown on the screen (<see cref="PresentIntervals"/>).
/// The first frames (at most <see cref="MaxKeptFrames"/>) are kept one by one, so short runs get exact
/// percentiles and a warm-up of a tenth of the run; later frames go into sums and a
/// <see cref="FrameTimeHistogram"/>. Recording never allocates, however long the game runs.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The share of the first frames left out as warm-up (JIT, first-frame set-up).</summary>
    public const double WarmupShare = 0.1;

    /// <summary>Frames kept one by one, at most: 16 bytes each, about 18 minutes at 60 frames a second.</summary>
    public const int MaxKeptFrames = 1 << 16;

    private readonly int gen0AtStart;
    private readonly float[] stepMs;
    private readonly long[] allocatedBytes;
    private readonly int[] gen0SoFar;
    private readonly FrameTimeHistogram later = new();
    private readonly PresentIntervals presents;
    private double laterSumMs;
    private long laterSumBytes;
    private float laterMaxMs;
    private float laterMinMs = float.MaxValue;
    private int lastGen0;

    /// <param name="expectedFrames">Frames the run expects (0 or less: unknown); sizes the frames kept one by one.</param>
    public FrameStats(int expectedFrames)
    {
        var kept = expectedFrames <= 0 ? MaxKeptFrames : Math.Clamp(expectedFrames, 1024, MaxKeptFrames);
        stepMs = new float[kept];
        allocatedBytes = new long[kept];
        gen0SoFar = new int[kept];
        presents = new PresentIntervals(kept);
        gen0AtStart = lastGen0 = GC.CollectionCount(0);
    }

    public int Count { get; private set; }

    private int KeptCount => Math.Min(Count, stepMs.Length);

    /// <param name="presentIntervalMilliseconds">Wall milliseconds since the frame shown before, when this
    /// frame showed one (see <see cref="Engine.Core.FrameCost"/>).</param>
    public void Record(float stepMilliseconds, long bytes, float? presentIntervalMilliseconds = null)
    {
        presents.Record(Count, presentIntervalMilliseconds);
        lastGen0 = GC.CollectionCount(0);
        if (Count < stepMs.Length)
        {
            stepMs[Count] = stepMilliseconds;
            allocatedBytes[Count] = bytes;
            gen0SoFar[Count] = lastGen0;
        }
        else
        {
            later.Add(stepMilliseconds);
            laterSumMs += stepMilliseconds;
            laterSumBytes += bytes;
            laterMaxMs = Math.Max(laterMaxMs, stepMilliseconds);
            laterMinMs = Math.Min(laterMinMs, stepMilliseconds);
        }
        if (Count < int.MaxValue) Count++;
    }

    /// <summary>The figures over the frames after the first <paramref name="warmupShare"/> of them (the warm-up
    /// ends within the frames kept one by one).</summary>
    public FrameSummary Summarise(double warmupShare = WarmupShare)
    {
        var warm = Math.Min((int)(Count * Math.Clamp(warmupShare, 0, 1)), KeptCount);
        var measured = Count - warm;
        if (measured <= 0) return new FrameSummary(Count, warm, 0, 0, 0, 0, 0, 0);
        double sumMs = laterSumMs;
        var sumBytes = laterSumBytes;
        for (var i = warm; i < KeptCount; i++)
        {
            sumMs += stepMs[i];
            sumBytes += allocatedBytes[i];
        }
        var gen0Before = warm == 0 ? gen0AtStart : gen0SoFar[warm - 1];
        var (p50, p99, max) = Count <= stepMs.Length ? ExactPercentiles(warm) : HistogramPercentiles(warm);
        var (fps, intervalP99) = presents.Summarise(warm, Count);
        return new FrameSummary(Count, warm, sumMs / measured, p50, p99, max, (double)sumBytes / measured, lastGen0 - gen0Before)
        {
            Fps = fps,
            FrameIntervalP99Ms = intervalP99,
        };
    }

    /// <summary>Nearest-rank percentile of ascending <paramref name="sorted"/> values.</summary>
    public static double Percentile(float[] sorted, double share)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private (double P50, double P99, double Max) ExactPercentiles(int warm)
    {
        var sorted = new float[Count - warm];
        Array.Copy(stepMs, warm, sorted, 0, sorted.Length);
        Array.Sort(sorted);
        return (Percentile(sorted, 0.50), Percentile(sorted, 0.99), sorted[^1]);
    }

    private (double P50, double P99, double Max) HistogramPercentiles(int warm)
    {
        var all = new FrameTimeHistogram();
        all.AddAll(later);
        float min = laterMinMs, max = laterMaxMs;
        for (var i = warm; i < stepMs.Length; i++)
        {
            all.Add(stepMs[i]);
            min = Math.Min(min, stepMs[i]);
            max = Math.Max(max, stepMs[i]);
        }
        return (all.Percentile(0.50, min, max), all.Percentile(0.99, min, max), max);
    }
}
