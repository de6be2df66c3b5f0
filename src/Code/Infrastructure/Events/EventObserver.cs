namespace Code.Infrastructure.Events;

/// <summary>Receives the events of the ids it subscribed to, once per frame, after all frame ticks.</summary>
public interface EventObserver
{
    void ProcessEvents(EventData eventData);
}
