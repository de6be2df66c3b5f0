using System.Diagnostics.Tracing;

namespace Bleakmoor.Bench.Autoplay;

/// <summary>
/// The runtime's allocation samples (one event about every 100 KB allocated, naming the type of the object that
/// crossed the mark), counted by type while <see cref="Listening"/>: which types the allocated bytes mostly are.
/// The events arrive on the runtime's own thread.
/// </summary>
public sealed class AllocatedTypes : EventListener
{
    // The GC keyword of the runtime's event source.
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, int> samples = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public volatile bool Listening;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Listening || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        var index = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (index < 0 || e.Payload?[index] is not string type) return;
        lock (gate) samples[type] = samples.GetValueOrDefault(type) + 1;
    }

    /// <summary>The <paramref name="count"/> types sampled most, most first.</summary>
    public IReadOnlyList<(string Type, int Samples)> Top(int count)
    {
        List<(string Type, int Samples)> sorted;
        lock (gate)
        {
            sorted = new List<(string, int)>(samples.Count);
            foreach (var (type, n) in samples) sorted.Add((type, n));
        }
        sorted.Sort((a, b) => b.Samples.CompareTo(a.Samples));
        return sorted.Count <= count ? sorted : sorted.GetRange(0, count);
    }
}
