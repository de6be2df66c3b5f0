namespace Game.Runtime;

/// <summary>
/// Per-frame figures of a run: CPU time of the engine step, bytes allocated, collections so far. Recording
/// does not allocate while the run stays within the capacity given; past it the buffers double.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The share of the first frames left out as warm-up (JIT, first-frame set-up).</summary>
    public const double WarmupShare = 0.1;

    private readonly int gen0AtStart;
    private float[] stepMs;
    private long[] allocatedBytes;
    private int[] gen0SoFar;

    public FrameStats(int expectedFrames)
    {
        var capacity = Math.Max(expectedFrames, 1024);
        stepMs = new float[capacity];
        allocatedBytes = new long[capacity];
        gen0SoFar = new int[capacity];
        gen0AtStart = GC.CollectionCount(0);
    }

    public int Count { get; private set; }

    public void Record(float stepMilliseconds, long bytes)
    {
        if (Count == stepMs.Length) Grow();
        stepMs[Count] = stepMilliseconds;
        allocatedBytes[Count] = bytes;
        gen0SoFar[Count] = GC.CollectionCount(0);
        Count++;
    }

    /// <summary>The figures over the frames after the first <paramref name="warmupShare"/> of them.</summary>
    public FrameSummary Summarise(double warmupShare = WarmupShare)
    {
        var warm = (int)(Count * Math.Clamp(warmupShare, 0, 1));
        var measured = Count - warm;
        if (measured <= 0) return new FrameSummary(Count, warm, 0, 0, 0, 0, 0, 0);
        var sorted = new float[measured];
        Array.Copy(stepMs, warm, sorted, 0, measured);
        Array.Sort(sorted);
        double sumMs = 0;
        long sumBytes = 0;
        for (var i = warm; i < Count; i++)
        {
            sumMs += stepMs[i];
            sumBytes += allocatedBytes[i];
        }
        var gen0Before = warm == 0 ? gen0AtStart : gen0SoFar[warm - 1];
        return new FrameSummary(Count, warm, sumMs / measured, Percentile(sorted, 0.50), Percentile(sorted, 0.99),
            sorted[^1], (double)sumBytes / measured, gen0SoFar[Count - 1] - gen0Before);
    }

    /// <summary>Nearest-rank percentile of ascending <paramref name="sorted"/> values.</summary>
    public static double Percentile(float[] sorted, double share)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private void Grow()
    {
        Array.Resize(ref stepMs, stepMs.Length * 2);
        Array.Resize(ref allocatedBytes, allocatedBytes.Length * 2);
        Array.Resize(ref gen0SoFar, gen0SoFar.Length * 2);
    }
}
