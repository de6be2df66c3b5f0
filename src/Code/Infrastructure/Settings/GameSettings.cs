namespace Code.Infrastructure.Settings;

/// <summary>
/// The player's settings as stored in "settings.json": volumes and the UI scale as shares (1 = 100 %), the
/// window mode, the pauses, the frame-rate label, the graphics quality ("High" or "Low") and analytics. A key
/// missing from the file keeps the default below.
/// </summary>
public sealed class GameSettings
{
    public const string HighQuality = "High";
    public const string LowQuality = "Low";

    public float masterVolume = 1f;
    public float effectsVolume = 1f;
    public float musicVolume = 0.8f;
    public bool fullscreen;
    public float uiScale = 1f;
    public bool pauseOnFocusLoss = true;
    public bool showFrameRate;
    public string graphicsQuality = HighQuality;
    public bool analytics = true;

    public GameSettings Copy() => (GameSettings)MemberwiseClone();
}
