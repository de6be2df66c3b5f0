namespace Game.Runtime;

/// <summary>
/// Per-frame figures of a run in fixed memory: CPU time of the engine step, bytes allocated, collections, and
/// the wall time between frames shown on the screen (<see cref="PresentIntervals"/>).
/// The first frames (at most <see cref="MaxKeptFrames"/>) are kept one by one, so short runs get exact
/// percentiles and a warm-up of a tenth of the run; later frames go into sums and a
/// histogram (<see cref="MillisecondSeries"/>). Recording never allocates, however long the game runs.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The share of the first frames left out as warm-up (JIT, first-frame set-up).</summary>
    public const double WarmupShare = 0.1;

    /// <summary>Frames kept one by one, at most: 16 bytes each, about 18 minutes at 60 frames a second.</summary>
    public const int MaxKeptFrames = 1 << 16;

    private readonly int gen0AtStart;
    private readonly MillisecondSeries stepMs;
    private readonly long[] allocatedBytes;
    private readonly int[] gen0SoFar;
    private readonly PresentIntervals presents;
    private long laterSumBytes;
    private int lastGen0;

    /// <param name="expectedFrames">Frames the run expects (0 or less: unknown); sizes the frames kept one by one.</param>
    public FrameStats(int expectedFrames)
    {
        var kept = expectedFrames <= 0 ? MaxKeptFrames : Math.Clamp(expectedFrames, 1024, MaxKeptFrames);
        stepMs = new MillisecondSeries(kept);
        allocatedBytes = new long[kept];
        gen0SoFar = new int[kept];
        presents = new PresentIntervals(kept);
        gen0AtStart = lastGen0 = GC.CollectionCount(0);
    }

    public int Count { get; private set; }

    private int KeptCount => Math.Min(Count, allocatedBytes.Length);

    /// <param name="presentIntervalMilliseconds">Wall milliseconds since the frame shown before, when this
    /// frame showed one (see <see cref="Engine.Core.FrameCost"/>).</param>
    public void Record(float stepMilliseconds, long bytes, float? presentIntervalMilliseconds = null)
    {
        presents.Record(Count, presentIntervalMilliseconds);
        stepMs.Record(Count, stepMilliseconds);
        lastGen0 = GC.CollectionCount(0);
        if (Count < allocatedBytes.Length)
        {
            allocatedBytes[Count] = bytes;
            gen0SoFar[Count] = lastGen0;
        }
        else laterSumBytes += bytes;
        if (Count < int.MaxValue) Count++;
    }

    /// <summary>The figures over the frames after the first <paramref name="warmupShare"/> of them (the warm-up
    /// ends within the frames kept one by one).</summary>
    public FrameSummary Summarise(double warmupShare = WarmupShare)
    {
        var warm = Math.Min((int)(Count * Math.Clamp(warmupShare, 0, 1)), KeptCount);
        var measured = Count - warm;
        if (measured <= 0) return new FrameSummary(Count, warm, 0, 0, 0, 0, 0, 0);
        var sumBytes = laterSumBytes;
        for (var i = warm; i < KeptCount; i++) sumBytes += allocatedBytes[i];
        var gen0Before = warm == 0 ? gen0AtStart : gen0SoFar[warm - 1];
        var step = stepMs.Summarise(warm, Count);
        var (fps, intervalP99) = presents.Summarise(warm, Count);
        return new FrameSummary(Count, warm, step.Sum / measured, step.P50, step.P99, step.Max, (double)sumBytes / measured, lastGen0 - gen0Before)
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
}
