namespace Code.Infrastructure.Settings;

/// <summary>
/// The player's settings as stored in "settings.json": volumes and the UI scale as shares (1 = 100 %), the
/// window mode, the pauses, the frame-rate label, the graphics quality ("High" or "Low"), analytics, and the
/// addresses of the remote tuning, the review page and the feedback mail. A key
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

    /// <summary>Where the weapon tuning is read from: a file, or an https address ("" for none).</summary>
    public string remoteConfigSource = "";

    /// <summary>The store page a review request opens (an https address; "" only logs the request).</summary>
    public string reviewPage = "";

    /// <summary>The address feedback mails go to ("" starts no mail).</summary>
    public string feedbackAddress = "";

    public GameSettings Copy() => (GameSettings)MemberwiseClone();
}
