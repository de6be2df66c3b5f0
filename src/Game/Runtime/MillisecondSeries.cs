namespace Game.Runtime;

/// <summary>
/// One figure in milliseconds a frame, in fixed memory: the first frames kept one by one (a frame may have none),
/// later ones in a sum, their extremes and a <see cref="FrameTimeHistogram"/>. Percentiles are exact while no
/// later frame had a value, else read from the histogram with the kept frames after the warm-up added to it.
/// Recording never allocates.
/// </summary>
public sealed class MillisecondSeries
{
    private readonly float[] kept;
    private readonly FrameTimeHistogram later = new();
    private double laterSum;
    private long laterCount;
    private float laterMax;
    private float laterMin = float.MaxValue;

    public MillisecondSeries(int keptFrames) => kept = new float[keptFrames];

    /// <summary>Frame number <paramref name="frameIndex"/> (from 0) had <paramref name="ms"/>, or no value (null).</summary>
    public void Record(int frameIndex, float? ms)
    {
        if (frameIndex < kept.Length)
        {
            kept[frameIndex] = ms ?? float.NaN;
            return;
        }
        if (ms is not { } value) return;
        later.Add(value);
        laterSum += value;
        laterCount++;
        laterMax = Math.Max(laterMax, value);
        laterMin = Math.Min(laterMin, value);
    }

    /// <summary>Over frames <paramref name="warm"/> to <paramref name="count"/> − 1: how many had a value, their
    /// sum, and their median, 99th percentile and largest (all 0 when none had one).</summary>
    public SeriesFigures Summarise(int warm, int count)
    {
        var measured = KeptValues(warm, Math.Min(count, kept.Length));
        double sum = laterSum;
        foreach (var ms in measured) sum += ms;
        var n = measured.Length + laterCount;
        if (n == 0) return default;
        var (p50, p99, max) = laterCount == 0 ? Exact(measured) : FromHistogram(measured);
        return new SeriesFigures(n, sum, p50, p99, max);
    }

    private float[] KeptValues(int from, int to)
    {
        var values = new List<float>(Math.Max(0, to - from));
        for (var i = from; i < to; i++)
        {
            if (!float.IsNaN(kept[i])) values.Add(kept[i]);
        }
        return values.ToArray();
    }

    private static (double P50, double P99, double Max) Exact(float[] sorted)
    {
        Array.Sort(sorted);
        return (FrameStats.Percentile(sorted, 0.50), FrameStats.Percentile(sorted, 0.99), sorted[^1]);
    }

    private (double P50, double P99, double Max) FromHistogram(float[] measured)
    {
        var all = new FrameTimeHistogram();
        all.AddAll(later);
        float min = laterMin, max = laterMax;
        foreach (var ms in measured)
        {
            all.Add(ms);
            min = Math.Min(min, ms);
            max = Math.Max(max, ms);
        }
        return (all.Percentile(0.50, min, max), all.Percentile(0.99, min, max), max);
    }
}

/// <summary>A <see cref="MillisecondSeries"/> over the measured frames: frames with a value, their sum and percentiles.</summary>
public readonly record struct SeriesFigures(long Count, double Sum, double P50, double P99, double Max);
