using System.Text.Json.Nodes;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.Settings;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>Adds the settings the run ended with, as the engine applies them: volumes, UI scale, window mode,
/// graphics quality with its render scale and frame interval, and whether analytics were recorded.</summary>
public sealed class SettingsReport : IRunReportContributor
{
    public const string Key = "settings";

    public void Contribute(RunReport report)
    {
        var stored = PlayerSettings.Current;
        report.Set(Key, new JsonObject
        {
            ["masterVolume"] = AudioManager.masterVolume,
            ["effectsVolume"] = AudioManager.effectsVolume,
            ["musicVolume"] = AudioManager.musicVolume,
            ["uiScale"] = Canvas.userScale,
            ["fullscreen"] = Screen.fullScreen,
            ["pauseOnFocusLoss"] = stored.pauseOnFocusLoss,
            ["showFrameRate"] = stored.showFrameRate,
            ["graphicsQuality"] = stored.graphicsQuality,
            ["renderScale"] = RenderQuality.renderScale,
            ["renderFrameInterval"] = RenderQuality.renderFrameInterval,
            ["analytics"] = AnalyticsService.Shared.IsRecording,
        });
    }
}
