namespace Game.Runtime;

/// <summary>Figures of a run over its measured frames (those after the warm-up).</summary>
/// <param name="Frames">Every frame that ran, warm-up included.</param>
/// <param name="WarmupFrames">The first frames left out of the figures (a tenth of the run).</param>
/// <param name="MeanMs">CPU milliseconds of one engine step, mean.</param>
/// <param name="BytesPerFrame">Bytes the main thread allocated per frame.</param>
/// <param name="Gen0Collections">Generation-0 collections during the measured frames.</param>
public readonly record struct FrameSummary(
    int Frames,
    int WarmupFrames,
    double MeanMs,
    double P50Ms,
    double P99Ms,
    double MaxMs,
    double BytesPerFrame,
    int Gen0Collections)
{
    /// <summary>Frames shown per wall-clock second over the measured frames; null when none reached a screen
    /// (headless).</summary>
    public double? Fps { get; init; }

    /// <summary>Wall milliseconds between two frames shown, 99th percentile; null like <see cref="Fps"/>.</summary>
    public double? FrameIntervalP99Ms { get; init; }

    public int MeasuredFrames => Frames - WarmupFrames;
}
