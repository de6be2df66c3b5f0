using Code.Application.Analytics;
using Code.Domain.FlexEvents;

namespace Game.Reporting;

/// <summary>
/// Passes every analytics event on to the real provider and counts it by name for the run report, whether
/// or not the analytics are switched off for sending.
/// </summary>
public sealed class CountingAnalyticsProvider : IAnalyticsProvider
{
    private static readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);

    public CountingAnalyticsProvider(IAnalyticsProvider inner) => this.inner = inner;

    public IAnalyticsProvider inner { get; }

    /// <summary>Events logged since the last <see cref="Reset"/>, by name.</summary>
    public static IReadOnlyDictionary<string, int> Counts => counts;

    public static int CountOf(string eventName) => counts.TryGetValue(eventName, out var n) ? n : 0;

    public static void Reset() => counts.Clear();

    public void LogEvent(FlexEvent flexEvent)
    {
        var name = flexEvent.EventName;
        counts[name] = CountOf(name) + 1;
        inner.LogEvent(flexEvent);
    }
}
