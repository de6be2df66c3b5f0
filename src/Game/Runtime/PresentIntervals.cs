namespace Game.Runtime;

/// <summary>
/// The wall time between frames that reached the screen, frame by frame, in fixed memory: what a player sees
/// of the frame rate, where the step's own time says only what the main thread spent. Kept in a
/// <see cref="MillisecondSeries"/> like the step times of <see cref="FrameStats"/>; a frame without a present
/// (headless, or the first one shown) counts for nothing. Recording never allocates.
/// </summary>
public sealed class PresentIntervals
{
    private readonly MillisecondSeries intervals;

    public PresentIntervals(int keptFrames) => intervals = new MillisecondSeries(keptFrames);

    /// <summary>Frame number <paramref name="frameIndex"/> (from 0) showed a frame
    /// <paramref name="intervalMs"/> after the one before, or none (null).</summary>
    public void Record(int frameIndex, float? intervalMs) => intervals.Record(frameIndex, intervalMs);

    /// <summary>Frames shown per wall-clock second and the 99th percentile of the intervals, over frames
    /// <paramref name="warm"/> to <paramref name="count"/> − 1; both null when none of them showed a frame.</summary>
    public (double? Fps, double? P99Ms) Summarise(int warm, int count)
    {
        var f = intervals.Summarise(warm, count);
        if (f.Count == 0) return (null, null);
        return (f.Sum > 0 ? f.Count * 1000.0 / f.Sum : null, f.P99);
    }
}
