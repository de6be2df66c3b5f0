using Engine.Core;

namespace Code.Infrastructure.RemoteConfig;

/// <summary>
/// Where the remote configuration document comes from: a local file, an https address, or plain http to this
/// machine only (127.0.0.1, localhost, ::1), so tuning never travels the network unprotected. Resolved in this
/// order: the <see cref="EnvironmentVariable"/> when it is set and not blank (a session's override), then the
/// value of the settings file, then none (the built-in values only). A value that is neither a file nor an
/// accepted address is refused with a warning and counts as none.
/// </summary>
public sealed class RemoteConfigSource
{
    public const string EnvironmentVariable = "BLEAKMOOR_REMOTE_CONFIG";

    public static readonly RemoteConfigSource None = new(null, null, refused: false);

    private RemoteConfigSource(string? filePath, Uri? url, bool refused)
    {
        FilePath = filePath;
        Url = url;
        Refused = refused;
    }

    /// <summary>The full path of the local file, when the source is one.</summary>
    public string? FilePath { get; }

    /// <summary>The address, when the source is one.</summary>
    public Uri? Url { get; }

    /// <summary>True when a value was given but refused; the source is then none.</summary>
    public bool Refused { get; }

    public bool IsSet => FilePath is not null || Url is not null;

    /// <summary>The source for this run from the settings file's value and the environment, in the order above.</summary>
    public static RemoteConfigSource Resolve(string? settingsValue)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(fromEnvironment)
            ? Parse(settingsValue, "the settings")
            : Parse(fromEnvironment, EnvironmentVariable);
    }

    /// <summary>Reads one value; <paramref name="origin"/> names where it came from in the warning.</summary>
    public static RemoteConfigSource Parse(string? value, string origin)
    {
        if (string.IsNullOrWhiteSpace(value)) return None;
        var text = value.Trim();
        if (text.Contains("://", StringComparison.Ordinal))
        {
            if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return Refuse(origin, "it is not a well-formed address");
            if (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            {
                return new RemoteConfigSource(null, uri, refused: false);
            }
            if (uri.IsFile) return new RemoteConfigSource(uri.LocalPath, null, refused: false);
            return Refuse(origin, "it must be a file, an https address, or http to this machine");
        }

        try
        {
            return new RemoteConfigSource(Path.GetFullPath(text), null, refused: false);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Refuse(origin, "it is not a usable file path");
        }
    }

    /// <summary>The source as the log shows it: a file's path, or an address without its query and user part,
    /// which may carry an access token.</summary>
    public override string ToString()
    {
        if (FilePath is not null) return FilePath;
        if (Url is not null) return Url.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        return "none";
    }

    private static RemoteConfigSource Refuse(string origin, string why)
    {
        Log.Warning($"[RemoteConfig] The remote configuration source from {origin} is refused: {why}. Only the built-in values are used.");
        return new RemoteConfigSource(null, null, refused: true);
    }
}
