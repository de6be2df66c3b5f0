using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.OptimizationUtils;

/// <summary>
/// The frame-rate label: a smoothed frames-per-second figure ("FPS: 60") while its object is on, and the play
/// time it was on for, written to the log when it is switched off. The smoothing is a moving average of the
/// frame time that gives the newest frame a tenth of the weight. Under it, a second label shows the slow end a
/// player feels and an average hides: the 99th percentile of the wall frame times of the last
/// <see cref="FrameTimeWindowSeconds"/> seconds ("p99: 16.7 ms"), brought up to date twice a second.
/// </summary>
public class FPSCounter : Behaviour
{
    public const string Prefix = "FPS: ";

    public const string FrameTimePrefix = "p99: ";

    /// <summary>Weight of the newest frame in the smoothed frame time.</summary>
    public const float Smoothing = 0.1f;

    /// <summary>Wall seconds of frames the percentile is taken over.</summary>
    public const float FrameTimeWindowSeconds = 5f;

    // Wall seconds between two readings of the percentile: a figure that changes every frame cannot be read.
    private const float FrameTimeRefreshSeconds = 0.5f;

    // Figures above this share one label; the label's texts are made once each.
    private const int HighestFigure = 9999;

    public float totalGameTimeInSeconds;
    public Text? fpsText;
    public float deltaTime;

    /// <summary>The percentile's label, or none.</summary>
    public Text? frameTimeText;

    private readonly Dictionary<int, string> labels = new();
    private readonly Dictionary<int, string> frameTimeLabels = new();

    // The whole window up to 400 frames a second; a faster game keeps a shorter one.
    private readonly FrameTimeWindow frameTimes = new(FrameTimeWindowSeconds, 2048);
    private float sinceFrameTimeShown = float.MaxValue;

    /// <summary>The figure the label shows now.</summary>
    public int Figure { get; private set; }

    /// <summary>The frame time p99 the second label shows now, in milliseconds.</summary>
    public float FrameTimeP99Ms { get; private set; }

    public void UpdateFpsCount()
    {
        deltaTime += (Time.deltaTime - deltaTime) * Smoothing;
        // A frame time of 0 (a paused clock) has no rate: the label keeps its last figure.
        if (deltaTime <= 0f) return;
        var figure = (int)Math.Min(HighestFigure, Math.Ceiling(1.0 / deltaTime));
        if (figure == Figure && fpsText is not null && fpsText.text.Length > 0) return;
        Figure = figure;
        if (fpsText is null) return;
        if (!labels.TryGetValue(figure, out var label)) labels[figure] = label = Prefix + figure.ToString(CultureInfo.InvariantCulture);
        fpsText.text = label;
    }

    public void IncreaseGameTime() => totalGameTimeInSeconds += Time.deltaTime;

    protected override void OnEnable()
    {
        totalGameTimeInSeconds = 0f;
        // Shown again: the slow frames of before (while it was off) are not this label's.
        frameTimes.Clear();
        sinceFrameTimeShown = float.MaxValue;
    }

    protected override void Update()
    {
        UpdateFpsCount();
        UpdateFrameTime();
        totalGameTimeInSeconds += Time.deltaTime;
    }

    protected override void OnDisable()
    {
        var seconds = Math.Ceiling(totalGameTimeInSeconds).ToString(CultureInfo.InvariantCulture);
        Log.Info("Game time: " + seconds + " seconds");
    }

    private void UpdateFrameTime()
    {
        frameTimes.Add(Time.unscaledDeltaTime);
        sinceFrameTimeShown += Time.unscaledDeltaTime;
        if (sinceFrameTimeShown < FrameTimeRefreshSeconds || frameTimes.Count == 0) return;
        sinceFrameTimeShown = 0f;
        FrameTimeP99Ms = frameTimes.P99Ms();
        if (frameTimeText is null) return;
        var tenths = (int)MathF.Round(FrameTimeP99Ms * 10f);
        if (!frameTimeLabels.TryGetValue(tenths, out var label))
        {
            var figure = (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
            frameTimeLabels[tenths] = label = FrameTimePrefix + figure + (tenths >= FrameTimeWindow.TopMs * 10 ? "+ ms" : " ms");
        }
        frameTimeText.text = label;
    }
}
