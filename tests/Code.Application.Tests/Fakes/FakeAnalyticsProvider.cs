/*
 * Keeps each logged event whole for checks on its parameters, and also writes its name to the
 * shared log for checks on order.
 */
using Code.Application.Analytics;
using Code.Domain.FlexEvents;

namespace Code.Application.Tests.Fakes;

public sealed class FakeAnalyticsProvider : IAnalyticsProvider
{
    private readonly CallLog log;

    public FakeAnalyticsProvider(CallLog log)
    {
        this.log = log;
    }

    public List<FlexEvent> Events { get; } = new();

    public void LogEvent(FlexEvent flexEvent)
    {
        Events.Add(flexEvent);
        log.Add($"LogEvent({flexEvent.EventName})");
    }
}
