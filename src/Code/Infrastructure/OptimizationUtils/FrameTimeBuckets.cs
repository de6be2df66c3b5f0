namespace Code.Infrastructure.OptimizationUtils;

/// <summary>
/// A frame-time histogram in fixed memory: one bucket per whole millisecond from 0 to 99 and one for 100 ms
/// and more, the shape a telemetry upload carries. Counting does not allocate.
/// </summary>
public sealed class FrameTimeBuckets
{
    /// <summary>Buckets of 1 ms below this; the last bucket holds every slower frame.</summary>
    public const int SlowFrameMs = 100;

    private readonly long[] counts = new long[SlowFrameMs + 1];

    public long Frames { get; private set; }

    public long this[int bucket] => counts[bucket];

    public int BucketCount => counts.Length;

    /// <summary>Counts one frame of <paramref name="seconds"/>; a frame time that is not a number counts as 0.</summary>
    public void Add(float seconds)
    {
        var ms = float.IsFinite(seconds) && seconds > 0f ? seconds * 1000f : 0f;
        counts[(int)Math.Min(SlowFrameMs, ms)]++;
        Frames++;
    }

    public long[] ToArray() => (long[])counts.Clone();
}
