namespace Code.Infrastructure.Settings;

/// <summary>
/// The ranges the settings may take. A stored value outside them (an edited file) is not used: a warning
/// names the field and its default stays.
/// </summary>
public static class SettingsLimits
{
    /// <summary>The smallest and the largest UI scale the menu offers; at the largest the settings panel
    /// still fits a window of the reference shape.</summary>
    public const float MinUiScale = 0.5f;

    public const float MaxUiScale = 1.25f;

    /// <summary>Checks <paramref name="read"/> field by field; what is out of range is taken from
    /// <paramref name="defaults"/> and reported through <paramref name="warn"/>.</summary>
    public static GameSettings Checked(GameSettings read, GameSettings defaults, Action<string> warn)
    {
        var s = read.Copy();
        s.masterVolume = Share(read.masterVolume, defaults.masterVolume, nameof(GameSettings.masterVolume), warn);
        s.effectsVolume = Share(read.effectsVolume, defaults.effectsVolume, nameof(GameSettings.effectsVolume), warn);
        s.musicVolume = Share(read.musicVolume, defaults.musicVolume, nameof(GameSettings.musicVolume), warn);
        if (!(read.uiScale >= MinUiScale && read.uiScale <= MaxUiScale))
        {
            warn(OutOfRange(nameof(GameSettings.uiScale), read.uiScale.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{MinUiScale} to {MaxUiScale}"));
            s.uiScale = defaults.uiScale;
        }
        if (read.graphicsQuality is not (GameSettings.HighQuality or GameSettings.LowQuality))
        {
            warn(OutOfRange(nameof(GameSettings.graphicsQuality), $"\"{read.graphicsQuality}\"", $"\"{GameSettings.HighQuality}\" or \"{GameSettings.LowQuality}\""));
            s.graphicsQuality = defaults.graphicsQuality;
        }
        // A null written into the file means no address, like an empty one; the services check what is set.
        s.remoteConfigSource = read.remoteConfigSource ?? "";
        s.reviewPage = read.reviewPage ?? "";
        s.feedbackAddress = read.feedbackAddress ?? "";
        return s;
    }

    private static float Share(float value, float fallback, string field, Action<string> warn)
    {
        if (value is >= 0f and <= 1f) return value;
        warn(OutOfRange(field, value.ToString(System.Globalization.CultureInfo.InvariantCulture), "0 to 1"));
        return fallback;
    }

    private static string OutOfRange(string field, string value, string range) =>
        $"[Settings] {SettingsStore.FileName}: \"{field}\" is {value}, not {range}; the default is used.";

}
