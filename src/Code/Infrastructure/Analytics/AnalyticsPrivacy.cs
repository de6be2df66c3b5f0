using System.Text.RegularExpressions;

namespace Code.Infrastructure.Analytics;

/// <summary>
/// Keeps personal text out of events: a text that looks like an e-mail address or a path under a user's home
/// folder (which carries the user name) is replaced as a whole. Game ids never look like either.
/// </summary>
public static partial class AnalyticsPrivacy
{
    public const string Redacted = "[redacted]";

    private static readonly string Home = Environment.GetFolderPath(
        Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>The text itself, or <see cref="Redacted"/> when it looks personal; null stays null.</summary>
    public static string? Scrub(string? text) => text is not null && LooksPersonal(text) ? Redacted : text;

    public static bool LooksPersonal(string text)
    {
        if (text.Length == 0) return false;
        return LooksPersonalAsWritten(text) || (text.Contains('%', StringComparison.Ordinal) && LooksPersonalAsWritten(Unescaped(text)));
    }

    private static bool LooksPersonalAsWritten(string text)
    {
        if (text.Contains('@', StringComparison.Ordinal) && EmailAddress().IsMatch(text)) return true;

        // A home of "/" (some service accounts) would match every absolute path.
        if (Home.Length > 1 && text.Contains(Home, StringComparison.OrdinalIgnoreCase)) return true;
        return HomePath().IsMatch(text);
    }

    // Percent-encoding hides "@" as %40 and "/" as %2F; undone a few times, as a text may be encoded twice.
    private static string Unescaped(string text)
    {
        for (var i = 0; i < 3; i++)
        {
            var once = Uri.UnescapeDataString(text);
            if (once == text) break;
            text = once;
        }

        return text;
    }

    // A local part and a domain, the domain with or without dots ("player@localhost" reaches a mailbox too).
    [GeneratedRegex(@"[A-Za-z0-9._%+\-]+@[A-Za-z0-9\-]+(\.[A-Za-z0-9\-]+)*")]
    private static partial Regex EmailAddress();

    // "~/..." and a home folder under any root: "/home/name", "/var/home/name", "/Users/name",
    // "/mnt/c/Users/name", "C:\Users\name" (either slash).
    [GeneratedRegex(@"(^|[^A-Za-z0-9_])~[/\\]|[/\\](home|Users)[/\\][^/\\\s]+", RegexOptions.IgnoreCase)]
    private static partial Regex HomePath();
}
