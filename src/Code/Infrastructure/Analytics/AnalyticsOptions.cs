namespace Code.Infrastructure.Analytics;

/// <summary>Where and how the analytics service records and sends events.</summary>
public sealed class AnalyticsOptions
{
    /// <summary>The data folder; events go to its "analytics" sub-folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The player's setting; the command line and the environment can still turn analytics off.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>Optional collector receiving the event lines by POST; https, or http to this machine only.</summary>
    public string? CollectorUrl { get; init; }

    /// <summary>Size cap of one day's file, in bytes; later events of that day are not written.</summary>
    public long MaxFileBytes { get; init; } = 4L * 1024 * 1024;

    /// <summary>Day files kept; the oldest go first.</summary>
    public int MaxFiles { get; init; } = 14;

    /// <summary>Lines per POST.</summary>
    public int BatchSize { get; init; } = 100;

    /// <summary>Lines waiting for the collector, at most; the oldest are dropped (they stay in the file).</summary>
    public int MaxPendingLines { get; init; } = 2000;

    /// <summary>How long lines wait for a full batch before they are sent anyway.</summary>
    public TimeSpan UploadInterval { get; init; } = TimeSpan.FromSeconds(15);

    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>POSTs of one batch before it is given up (its lines stay in the file).</summary>
    public int MaxAttempts { get; init; } = 3;

    /// <summary>Wait before the second attempt; each later attempt waits one more step.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>The UTC clock that names the day files and stamps the events.</summary>
    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;
}
