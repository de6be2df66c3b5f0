namespace Code.Infrastructure.OptimizationUtils;

/// <summary>
/// The frame times of the last few seconds in fixed memory, for a rolling 99th percentile: a ring of the
/// frames in the window and a histogram of them in tenths of a millisecond up to <see cref="TopMs"/> (slower
/// frames share the last bucket). At a rate so high that the ring fills first, the window is the ring's
/// frames. Adding a frame and reading the percentile allocate nothing.
/// </summary>
public sealed class FrameTimeWindow
{
    /// <summary>Frames at or above this many milliseconds count as this slow.</summary>
    public const int TopMs = 100;

    private const int BucketsPerMs = 10;

    private readonly int[] counts = new int[TopMs * BucketsPerMs + 1];
    private readonly int[] buckets;
    private readonly float[] frameSeconds;
    private readonly float windowSeconds;
    private int oldest;
    private double sumSeconds;

    /// <param name="windowSeconds">Wall seconds of frames kept.</param>
    /// <param name="maxFrames">Frames kept at most.</param>
    public FrameTimeWindow(float windowSeconds, int maxFrames)
    {
        this.windowSeconds = windowSeconds;
        buckets = new int[maxFrames];
        frameSeconds = new float[maxFrames];
    }

    /// <summary>Frames in the window.</summary>
    public int Count { get; private set; }

    /// <summary>Adds a frame of <paramref name="seconds"/>; one of no time (a stopped clock) is left out.</summary>
    public void Add(float seconds)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds)) return;
        if (Count == buckets.Length) RemoveOldest();
        var at = (oldest + Count) % buckets.Length;
        buckets[at] = (int)Math.Min(counts.Length - 1, Math.Round(seconds * 1000.0 * BucketsPerMs));
        frameSeconds[at] = seconds;
        counts[buckets[at]]++;
        sumSeconds += seconds;
        Count++;
        // The oldest frame goes once the newer ones cover the window without it.
        while (Count > 1 && sumSeconds - frameSeconds[oldest] >= windowSeconds) RemoveOldest();
    }

    /// <summary>The nearest-rank 99th percentile of the window's frame times, in milliseconds to a tenth; 0
    /// when the window is empty.</summary>
    public float P99Ms()
    {
        if (Count == 0) return 0f;
        var rank = (int)Math.Ceiling(0.99 * Count);
        var seen = 0;
        for (var bucket = 0; bucket < counts.Length; bucket++)
        {
            seen += counts[bucket];
            if (seen >= rank) return bucket / (float)BucketsPerMs;
        }
        return TopMs;
    }

    public void Clear()
    {
        Array.Clear(counts);
        oldest = 0;
        Count = 0;
        sumSeconds = 0;
    }

    private void RemoveOldest()
    {
        counts[buckets[oldest]]--;
        sumSeconds -= frameSeconds[oldest];
        oldest = (oldest + 1) % buckets.Length;
        Count--;
    }
}
