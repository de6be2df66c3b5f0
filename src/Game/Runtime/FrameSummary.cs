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
    public int MeasuredFrames => Frames - WarmupFrames;
}
