using Code.Infrastructure.Events;

namespace Code.Infrastructure.Tests.Fakes;

/// <summary>Writes "name:EventId" to a shared log for every event it gets, and runs an optional reaction.</summary>
public class RecordingObserver : EventObserver
{
    private readonly string name;
    private readonly List<string> log;

    public RecordingObserver(string name, List<string> log)
    {
        this.name = name;
        this.log = log;
    }

    public List<EventData> Received { get; } = new();

    public Action<EventData>? OnEvent { get; set; }

    public void ProcessEvents(EventData eventData)
    {
        Received.Add(eventData);
        log.Add($"{name}:{eventData.EventId}");
        OnEvent?.Invoke(eventData);
    }
}
