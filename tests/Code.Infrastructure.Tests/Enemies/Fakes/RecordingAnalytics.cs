/*
 * Appends each logged event to a list in call order, so that a test can assert on it.
 */
using Code.Application.Analytics;
using Code.Domain.FlexEvents;

namespace Code.Infrastructure.Tests.Enemies.Fakes;

/// <summary>Keeps every event logged.</summary>
internal sealed class RecordingAnalytics : IAnalyticsProvider
{
    public List<FlexEvent> Events { get; } = new();

    public void LogEvent(FlexEvent flexEvent) => Events.Add(flexEvent);
}
