using Code.Infrastructure.Analytics;
using Code.Infrastructure.OptimizationUtils;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;

namespace Code.Infrastructure.Settings;

/// <summary>
/// The settings the run plays with: read once at launch and applied (volumes, UI scale, graphics quality,
/// analytics), then changed by the settings menu, each change applied at once and stored. The command line
/// wins for the run where it speaks: --mute, --no-analytics and --fullscreen/--windowed are kept apart from
/// the stored settings, which they never overwrite. Main thread only.
/// </summary>
public static class PlayerSettings
{
    private static GameSettings current = new();
    private static bool unsaved;

    /// <summary>Where changes are stored; null keeps them for the run only (tests, a folder that refused).</summary>
    public static SettingsStore? store { get; private set; }

    /// <summary>The settings now in effect (a copy: change them through <see cref="Change"/>).</summary>
    public static GameSettings Current => current.Copy();

    /// <summary>Losing the window's focus opens the settings menu (pauses).</summary>
    public static bool PauseOnFocusLoss => current.pauseOnFocusLoss;

    /// <summary>The frame-rate label shows.</summary>
    public static bool ShowFrameRate => current.showFrameRate;

    /// <summary>Raised after every change, with the new settings.</summary>
    public static event Action<GameSettings>? Changed;

    /// <summary>Reads the stored settings and applies them; the window mode is the backend's to apply when
    /// the window opens (<see cref="Current"/>'s <c>fullscreen</c>).</summary>
    public static void Load(SettingsStore settingsStore)
    {
        store = settingsStore;
        unsaved = false;
        current = settingsStore.Load();
        Apply(current);
    }

    /// <summary>Edits a copy of the settings and applies it; <see cref="SaveIfChanged"/> stores it (a slider
    /// dragged over many frames is written once). A change of the window mode is asked of the backend.</summary>
    public static void Change(Action<GameSettings> edit)
    {
        var next = current.Copy();
        edit(next);
        next = SettingsLimits.Checked(next, current, Engine.Core.Log.Warning);
        var windowChanged = next.fullscreen != current.fullscreen;
        current = next;
        Apply(next);
        if (windowChanged) Screen.RequestFullScreen(next.fullscreen);
        unsaved = true;
        Changed?.Invoke(next.Copy());
    }

    /// <summary>Stores the settings if a change is not stored yet.</summary>
    public static void SaveIfChanged()
    {
        if (!unsaved || store is null) return;
        unsaved = !store.Save(current);
    }

    /// <summary>Back to the defaults, applied, with nothing stored (tests).</summary>
    public static void Reset()
    {
        store = null;
        unsaved = false;
        current = new GameSettings();
        Changed = null;
        Apply(current);
    }

    private static void Apply(GameSettings s)
    {
        AudioManager.masterVolume = s.masterVolume;
        AudioManager.effectsVolume = s.effectsVolume;
        AudioManager.musicVolume = s.musicVolume;
        Canvas.userScale = s.uiScale;
        GraphicsQualityConfigurator.ApplyQuality(s.graphicsQuality);
        AnalyticsService.Shared.Enabled = s.analytics;
    }
}
