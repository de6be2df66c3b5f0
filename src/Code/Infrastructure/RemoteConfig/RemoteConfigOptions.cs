namespace Code.Infrastructure.RemoteConfig;

/// <summary>How the remote configuration stand-in reads its source and where it keeps the last good document.</summary>
public sealed class RemoteConfigOptions
{
    /// <summary>The data folder; the last good document is kept there as <see cref="LastGoodDocument.FileName"/>.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The longest a fetch may take, headers and body together.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Largest document taken, in bytes; the tuning of every weapon is a few kilobytes.</summary>
    public int MaxDocumentBytes { get; init; } = 1024 * 1024;

    /// <summary>The UTC clock that stamps a successful fetch.</summary>
    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;
}
