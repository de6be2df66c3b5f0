using System.Globalization;
using Code.Infrastructure.Settings;
using Engine.Core;
using Engine.Rendering;

namespace Code.Infrastructure.OptimizationUtils;

/// <summary>
/// Sets how much a drawn frame costs from the player's graphics quality when its scene object is made. "Low"
/// draws the 3D scene at 80 % of the window's resolution and redraws it on every second frame, paced to 60
/// frames a second with no wait for the display; "High" redraws every frame at full resolution. On the desktop
/// the window stays as the player sized it: no resolution is forced.
/// </summary>
public class GraphicsQualityConfigurator : Behaviour
{
    public const string LowRenderScale = "0.8";
    public const string LowFrameInterval = "2";
    public const string HighRenderScale = "1";
    public const string HighFrameInterval = "1";

    /// <summary>Frames a second the window is paced to, at either quality.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>Applies <paramref name="quality"/> ("Low"; anything else is "High").</summary>
    public static void ApplyQuality(string quality)
    {
        var low = quality == GameSettings.LowQuality;
        RenderScale(low ? LowRenderScale : HighRenderScale);
        RenderQuality.vSyncCount = 0;
        RenderQuality.targetFrameRate = TargetFrameRate;
        FrameInterval(low ? LowFrameInterval : HighFrameInterval);
    }

    /// <summary>Sets the share of the window's resolution the scene is drawn at, written with a point as the
    /// decimal separator; an empty or unreadable text changes nothing.</summary>
    public void SetRenderScale(string? scale) => RenderScale(scale);

    /// <summary>The scene is redrawn on every n-th frame; an empty or unreadable text changes nothing.</summary>
    public void SetRenderFrameInterval(string? frameInterval) => FrameInterval(frameInterval);

    protected override void Awake() => ApplyQuality(PlayerSettings.Current.graphicsQuality);

    private static void RenderScale(string? scale)
    {
        if (string.IsNullOrEmpty(scale)) return;
        if (float.TryParse(scale, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            RenderQuality.renderScale = value;
        }
        else
        {
            Log.Warning($"[Graphics] \"{scale}\" is not a render scale; it stays at {RenderQuality.renderScale.ToString(CultureInfo.InvariantCulture)}.");
        }
    }

    private static void FrameInterval(string? frameInterval)
    {
        if (string.IsNullOrEmpty(frameInterval)) return;
        if (int.TryParse(frameInterval, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1)
        {
            RenderQuality.renderFrameInterval = n;
        }
        else
        {
            Log.Warning($"[Graphics] \"{frameInterval}\" is not a frame interval; it stays at {RenderQuality.renderFrameInterval}.");
        }
    }
}
