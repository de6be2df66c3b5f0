using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.OptimizationUtils;

/// <summary>
/// The frame-rate label: a smoothed frames-per-second figure ("FPS: 60") while its object is on, and the play
/// time it was on for, written to the log when it is switched off. The smoothing is a moving average of the
/// frame time that gives the newest frame a tenth of the weight.
/// </summary>
public class FPSCounter : Behaviour
{
    public const string Prefix = "FPS: ";

    /// <summary>Weight of the newest frame in the smoothed frame time.</summary>
    public const float Smoothing = 0.1f;

    // Figures above this share one label; the label's texts are made once each.
    private const int HighestFigure = 9999;

    public float totalGameTimeInSeconds;
    public Text? fpsText;
    public float deltaTime;

    private readonly Dictionary<int, string> labels = new();

    /// <summary>The figure the label shows now.</summary>
    public int Figure { get; private set; }

    public void UpdateFpsCount()
    {
        deltaTime += (Time.deltaTime - deltaTime) * Smoothing;
        // A frame time of 0 (a paused clock) has no rate: the label keeps its last figure.
        if (deltaTime <= 0f) return;
        var figure = (int)Math.Min(HighestFigure, Math.Ceiling(1.0 / deltaTime));
        if (figure == Figure && fpsText is not null && fpsText.text.Length > 0) return;
        Figure = figure;
        if (fpsText is null) return;
        if (!labels.TryGetValue(figure, out var label)) labels[figure] = label = Prefix + figure.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fpsText.text = label;
    }

    public void IncreaseGameTime() => totalGameTimeInSeconds += Time.deltaTime;

    protected override void OnEnable() => totalGameTimeInSeconds = 0f;

    protected override void Update()
    {
        UpdateFpsCount();
        totalGameTimeInSeconds += Time.deltaTime;
    }

    protected override void OnDisable()
    {
        var seconds = Math.Ceiling(totalGameTimeInSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("Game time: " + seconds + " seconds");
    }
}
