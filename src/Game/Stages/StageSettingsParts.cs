using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.OptimizationUtils;
using Code.Infrastructure.UI;
using Engine.Core;
using Game.Templates.Settings;

namespace Game.Stages;

/// <summary>
/// What a stage scene gets for its settings: the settings menu, which pauses through the stage's pause handler,
/// the gear and the frame-rate label in the HUD's corner, the graphics quality applied as the scene is made, and
/// the performance telemetry counting its frames.
/// </summary>
public static class StageSettingsParts
{
    public static SettingsMenu Add(PauseHandler pauseHandler)
    {
        var tools = new GameObject("Performance");
        tools.AddComponent<GraphicsQualityConfigurator>();
        tools.AddComponent<PerformanceMonitor>();
        var gear = SettingsHud.Build(out _);
        return SettingsMenuTemplate.Build(pauseHandler, gear);
    }
}
