using Code.Domain.FlexEvents;

namespace Code.Application.Analytics;

/// <summary>Sends analytics events. Callers build an event, set its parameters and log it once.</summary>
public interface IAnalyticsProvider
{
    /// <summary>Sends <paramref name="flexEvent"/> with the common parameters of the moment; returns at once.</summary>
    void LogEvent(FlexEvent flexEvent);
}
