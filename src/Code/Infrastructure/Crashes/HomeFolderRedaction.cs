namespace Code.Infrastructure.Crashes;

/// <summary>
/// Takes the user's home folder out of a text (a stack trace, an error message) before it is stored: each
/// occurrence becomes "~", so a report names no user. A home of "/" or none leaves the text as it is.
/// </summary>
public static class HomeFolderRedaction
{
    public const string Replacement = "~";

    /// <summary>The home folder of the user running the game, or null when it is unknown.</summary>
    public static string? CurrentHome()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(home) ? null : home;
    }

    public static string Redact(string text, string? home)
    {
        var trimmed = home?.TrimEnd('/', '\\');
        if (string.IsNullOrEmpty(trimmed)) return text;
        // Windows paths ignore case and come with either slash.
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var result = text.Replace(trimmed, Replacement, comparison);
        var forward = trimmed.Replace('\\', '/');
        return forward == trimmed ? result : result.Replace(forward, Replacement, comparison);
    }
}
