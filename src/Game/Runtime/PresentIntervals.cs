namespace Game.Runtime;

/// <summary>
/// The wall time between frames that reached the screen, frame by frame, in fixed memory: what a player sees
/// of the frame rate, where the step's own time says only what the main thread spent. Kept one by one for the
/// first frames like <see cref="FrameStats"/>, later ones in sums and a <see cref="FrameTimeHistogram"/>; a
/// frame without a present (headless, or the first one shown) counts for nothing. Recording never allocates.
/// </summary>
public sealed class PresentIntervals
{
    private readonly float[] kept;
    private readonly FrameTimeHistogram later = new();
    private double laterSumMs;
    private long laterCount;
    private float laterMaxMs;
    private float laterMinMs = float.MaxValue;

    public PresentIntervals(int keptFrames) => kept = new float[keptFrames];

    /// <summary>Frame number <paramref name="frameIndex"/> (from 0) showed a frame
    /// <paramref name="intervalMs"/> after the one before, or none (null).</summary>
    public void Record(int frameIndex, float? intervalMs)
    {
        if (frameIndex < kept.Length)
        {
            kept[frameIndex] = intervalMs ?? float.NaN;
            return;
        }
        if (intervalMs is not { } ms) return;
        later.Add(ms);
        laterSumMs += ms;
        laterCount++;
        laterMaxMs = Math.Max(laterMaxMs, ms);
        laterMinMs = Math.Min(laterMinMs, ms);
    }

    /// <summary>Frames shown per wall-clock second and the 99th percentile of the intervals, over frames
    /// <paramref name="warm"/> to <paramref name="count"/> − 1; both null when none of them showed a frame.</summary>
    public (double? Fps, double? P99Ms) Summarise(int warm, int count)
    {
        var keptEnd = Math.Min(count, kept.Length);
        var measured = new List<float>(Math.Max(0, keptEnd - warm));
        for (var i = warm; i < keptEnd; i++)
        {
            if (!float.IsNaN(kept[i])) measured.Add(kept[i]);
        }
        var n = measured.Count + laterCount;
        if (n == 0) return (null, null);
        double sum = laterSumMs;
        foreach (var ms in measured) sum += ms;
        var fps = sum > 0 ? n * 1000.0 / sum : (double?)null;
        return (fps, laterCount == 0 ? ExactP99(measured) : HistogramP99(measured));
    }

    private static double ExactP99(List<float> measured)
    {
        var sorted = measured.ToArray();
        Array.Sort(sorted);
        return FrameStats.Percentile(sorted, 0.99);
    }

    private double HistogramP99(List<float> measured)
    {
        var all = new FrameTimeHistogram();
        all.AddAll(later);
        float min = laterMinMs, max = laterMaxMs;
        foreach (var ms in measured)
        {
            all.Add(ms);
            min = Math.Min(min, ms);
            max = Math.Max(max, ms);
        }
        return all.Percentile(0.99, min, max);
    }
}
