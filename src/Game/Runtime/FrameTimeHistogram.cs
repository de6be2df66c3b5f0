namespace Game.Runtime;

/// <summary>
/// Frame times in fixed memory: buckets 1 % wide on a log scale from 0.1 microseconds to 100 seconds (about
/// 2,100 counters), so a percentile read from it is within half a percent of the true value however long the
/// run. Counting does not allocate.
/// </summary>
public sealed class FrameTimeHistogram
{
    private const double MinMs = 1e-4;
    private const double MaxMs = 1e5;
    private const double Growth = 1.01;

    private static readonly double LogGrowth = Math.Log(Growth);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(MaxMs / MinMs) / LogGrowth) + 1;

    private readonly long[] counts = new long[BucketCount];

    public long Count { get; private set; }

    public void Add(double ms)
    {
        counts[BucketOf(ms)]++;
        Count++;
    }

    /// <summary>Adds every frame of <paramref name="other"/>.</summary>
    public void AddAll(FrameTimeHistogram other)
    {
        for (var i = 0; i < counts.Length; i++) counts[i] += other.counts[i];
        Count += other.Count;
    }

    /// <summary>Nearest-rank percentile: the middle of the bucket that holds that rank, kept within
    /// <paramref name="lowest"/> and <paramref name="highest"/> (the true extremes, when known).</summary>
    public double Percentile(double share, double lowest = 0, double highest = double.MaxValue)
    {
        if (Count == 0) return 0;
        var rank = Math.Clamp((long)Math.Ceiling(share * Count), 1, Count);
        long seen = 0;
        var bucket = 0;
        for (; bucket < counts.Length - 1; bucket++)
        {
            seen += counts[bucket];
            if (seen >= rank) break;
        }
        var middle = MinMs * Math.Pow(Growth, bucket + 0.5);
        return Math.Clamp(middle, lowest, Math.Max(lowest, highest));
    }

    private static int BucketOf(double ms)
    {
        if (!(ms > MinMs)) return 0;
        var bucket = (int)(Math.Log(ms / MinMs) / LogGrowth);
        return Math.Min(bucket, BucketCount - 1);
    }
}
