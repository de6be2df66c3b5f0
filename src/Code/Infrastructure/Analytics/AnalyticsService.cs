using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Analytics;

/// <summary>
/// The analytics service events are sent to: every event becomes one JSON line in the day file
/// "analytics/events-YYYYMMDD.jsonl" of the data folder and, when a collector URL is set, is POSTed in
/// batches from a background task. Recording is off when the player's setting says so, with
/// --no-analytics (<see cref="DisabledByCommandLine"/>) or with BLEAKMOOR_NO_ANALYTICS=1. Nothing it does
/// throws into the game. Events are logged from the main thread.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    public const string DisableVariable = "BLEAKMOOR_NO_ANALYTICS";
    public const string FolderName = "analytics";

    /// <summary>The kind failed writes of event files are counted under in <see cref="WriteFailures"/>.</summary>
    public const string FailureKind = "analytics";

    private static readonly object SharedGate = new();
    private static AnalyticsService? shared;

    private readonly AnalyticsOptions options;
    private readonly AnalyticsEventFiles files;
    private readonly AnalyticsEventLine line = new();
    private readonly List<KeyValuePair<string, string?>> userProperties = new();
    private readonly AnalyticsUploader? uploader;
    private string? installId;
    private bool enabled;
    private bool failureReported;

    public AnalyticsService(AnalyticsOptions options)
    {
        this.options = options;
        enabled = options.Enabled;
        EventsFolder = Path.Combine(options.DataFolder, FolderName);
        files = new AnalyticsEventFiles(EventsFolder, options.MaxFileBytes, options.MaxFiles);
        var collector = CollectorAddress.Parse(options.CollectorUrl);
        if (collector is not null) uploader = new AnalyticsUploader(collector, options);
    }

    /// <summary>Set by the game when it was started with --no-analytics.</summary>
    public static bool DisabledByCommandLine { get; set; }

    public static bool DisabledByEnvironment => Environment.GetEnvironmentVariable(DisableVariable) == "1";

    /// <summary>The process-wide service the providers send to; made on first use over the data folder.</summary>
    public static AnalyticsService Shared
    {
        get
        {
            lock (SharedGate)
            {
                return shared ??= new AnalyticsService(new AnalyticsOptions { DataFolder = AppPlatform.DataPath });
            }
        }
    }

    /// <summary>The options' switch, on unless they turn it off; it may be changed while the game runs. Turning it
    /// off says so in the log once; no line is written per event while it is off.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled && !value) Log.Info("[Analytics] Turned off in the settings: events are not recorded.");
            enabled = value;
        }
    }

    /// <summary>False when any of the three switches turns analytics off.</summary>
    public bool IsRecording => Enabled && !DisabledByCommandLine && !DisabledByEnvironment;

    public string EventsFolder { get; }

    public bool HasCollector => uploader is not null;

    /// <summary>Lines the collector has taken so far.</summary>
    public long LinesUploaded => uploader?.LinesSent ?? 0;

    /// <summary>Batches the collector did not take within their attempts.</summary>
    public long BatchesGivenUp => uploader?.BatchesGivenUp ?? 0;

    /// <summary>Replaces the shared service (new settings, a collector URL); the old one is shut down.</summary>
    public static void ConfigureShared(AnalyticsOptions sharedOptions)
    {
        AnalyticsService? old;
        lock (SharedGate)
        {
            old = shared;
            shared = new AnalyticsService(sharedOptions);
        }

        old?.Dispose();
    }

    /// <summary>At quit: gives waiting lines up to <paramref name="grace"/> to reach the collector, then stops.</summary>
    public static void ShutdownShared(TimeSpan grace)
    {
        AnalyticsService? old;
        lock (SharedGate)
        {
            old = shared;
            shared = null;
        }

        old?.WaitForUploads(grace);
        old?.Dispose();
    }

    /// <summary>Sets a property carried by every later event; a second call with the same name replaces it.</summary>
    public void SetUserProperty(string name, string? value)
    {
        for (var i = 0; i < userProperties.Count; i++)
        {
            if (!string.Equals(userProperties[i].Key, name, StringComparison.Ordinal)) continue;
            userProperties[i] = new KeyValuePair<string, string?>(name, value);
            return;
        }

        userProperties.Add(new KeyValuePair<string, string?>(name, value));
    }

    /// <summary>Records the event (and queues it for the collector); returns at once and never throws.</summary>
    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!IsRecording) return;
        try
        {
            var now = options.UtcNow();
            installId ??= AnalyticsInstallId.LoadOrCreate(EventsFolder);
            var text = line.Build(eventName, now, installId, parameters, userProperties);
            if (!files.Append(text, now) && files.LastError is { } error) ReportFailure(error);
            uploader?.Enqueue(text);
        }
#pragma warning disable CA1031 // Analytics must never break play, whatever went wrong.
        catch (Exception e)
#pragma warning restore CA1031
        {
            ReportFailure(e.Message);
        }
    }

    /// <summary>Sends what is waiting and waits for it, at most <paramref name="timeout"/>; true when all went.</summary>
    public bool WaitForUploads(TimeSpan timeout) => uploader?.WaitUntilIdle(timeout) ?? true;

    public void Dispose()
    {
        files.Close();
        uploader?.Dispose();
    }

    // A full disk or a locked file costs events, never the game; one line says so.
    private void ReportFailure(string reason)
    {
        if (failureReported) return;
        failureReported = true;
        Log.Warning($"[Analytics] Events cannot be written ({reason}); they are held back and tried again, and the game goes on.");
    }
}
