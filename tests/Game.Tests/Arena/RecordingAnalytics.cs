using Code.Application.Analytics;
using Code.Domain.FlexEvents;

namespace Game.Tests.Arena;

/// <summary>An analytics provider that keeps every event it is given, for tests to read back.</summary>
internal sealed class RecordingAnalytics : IAnalyticsProvider
{
    public List<FlexEvent> events { get; } = new();

    public void LogEvent(FlexEvent flexEvent) => events.Add(flexEvent);

    /// <summary>The text of <paramref name="key"/> of every event named <paramref name="eventName"/>, in order.</summary>
    public List<string> Texts(string eventName, string key)
    {
        var found = new List<string>();
        foreach (var e in events)
        {
            if (e.EventName == eventName) found.Add(e.GetParameterValue(key)?.Text ?? "");
        }
        return found;
    }
}
