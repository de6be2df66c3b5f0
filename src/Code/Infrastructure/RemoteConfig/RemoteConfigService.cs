using System.Globalization;
using Engine.Core;

namespace Code.Infrastructure.RemoteConfig;

/// <summary>
/// The game's remote configuration service: in-game defaults, a fetch of the document from its
/// <see cref="RemoteConfigSource"/> on a background task, activation, reads by key, the last fetch's status and
/// time. A fetch that fails finds the last good document of the data folder (<see cref="ActivateLastGood"/>).
/// Fetch results are handed over through the fetch task; everything else is main-thread work.
/// </summary>
public sealed class RemoteConfigService
{
    private readonly RemoteConfigOptions options;
    private readonly LastGoodDocument lastGood;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private RemoteValues? fetched;
    private RemoteValues? kept;
    private RemoteValues? active;

    public RemoteConfigService(RemoteConfigSource source, RemoteConfigOptions options)
    {
        Source = source;
        this.options = options;
        lastGood = new LastGoodDocument(options.DataFolder);
    }

    public RemoteConfigSource Source { get; }

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.NoFetchYet;

    /// <summary>When the values in use were fetched (UTC); unset before any.</summary>
    public DateTime LastFetchTime { get; private set; }

    /// <summary>Why the last fetch failed; "" after a success.</summary>
    public string LastFailureReason { get; private set; } = "";

    /// <summary>True after a failed fetch found a last good document to fall back on.</summary>
    public bool HasLastGood => kept is not null;

    /// <summary>The stand-in's start: checks the source and the data folder, off the main thread.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        if (Source.Refused) return DependencyStatus.UnavailableInvalidSource;
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return DependencyStatus.UnavailableDataFolder;
        }
    });

    /// <summary>The values read for keys the active document lacks. A list becomes its items one a line.</summary>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        foreach (var (key, value) in values)
        {
            defaults[key] = value switch
            {
                string text => text,
                IEnumerable<string> items => string.Join('\n', items),
                _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
            };
        }
        return Task.CompletedTask;
    }

    /// <summary>Reads the source on a background task; its end sets the status (and, on failure, the fallback).</summary>
    public Task FetchAsync()
    {
        LastFetchStatus = LastFetchStatus.Pending;
        return Task.Run(FetchCoreAsync);
    }

    /// <summary>Puts the fetched values in use; false when there were none to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        if (fetched is null) return Task.FromResult(false);
        Use(fetched);
        fetched = null;
        return Task.FromResult(true);
    }

    /// <summary>Puts the last good document in use after a failed fetch; false when there is none.</summary>
    public bool ActivateLastGood()
    {
        if (kept is null) return false;
        Use(kept);
        return true;
    }

    /// <summary>Keeps the values in use as the next run's fallback.</summary>
    public void KeepActiveAsLastGood()
    {
        if (active is not null) lastGood.Keep(active.Text, active.FetchedUtc);
    }

    /// <summary>The text of <paramref name="key"/>: the value in use, else its default, else "".</summary>
    public string GetValue(string key)
    {
        if (active is not null && active.Values.TryGetValue(key, out var value)) return value;
        return defaults.TryGetValue(key, out var byDefault) ? byDefault : "";
    }

    private async Task FetchCoreAsync()
    {
        var read = Source.IsSet
            ? await RemoteDocumentReader.ReadAsync(Source, options).ConfigureAwait(false)
            : RemoteReadResult.Failed("no source is set");
        var reason = read.Reason;
        if (read.Succeeded && RemoteDocument.TryParse(read.Text, out var values, out reason))
        {
            fetched = new RemoteValues(read.Text, values, options.UtcNow());
            LastFailureReason = "";
            LastFetchStatus = LastFetchStatus.Success;
            return;
        }

        LastFailureReason = reason;
        kept = LoadLastGood();
        LastFetchStatus = LastFetchStatus.Failure;
    }

    private RemoteValues? LoadLastGood()
    {
        if (!lastGood.TryLoad(out var text, out var fetchedUtc)) return null;
        return RemoteDocument.TryParse(text, out var values, out _) ? new RemoteValues(text, values, fetchedUtc) : null;
    }

    private void Use(RemoteValues values)
    {
        active = values;
        LastFetchTime = values.FetchedUtc;
    }

    private sealed record RemoteValues(string Text, Dictionary<string, string> Values, DateTime FetchedUtc);
}
