namespace Code.Infrastructure.Events;

/// <summary>
/// Deferred publish-and-subscribe: events queued during a frame reach their subscribers at the next
/// <see cref="SendQueuedEvents"/>. Two queues are swapped so that an event queued while delivering waits
/// for the following call instead of extending the current one.
/// </summary>
public class EventQueue
{
    private Queue<EventData> currentEvents;
    private Queue<EventData> nextEvents;
    private readonly Dictionary<EventIds, List<EventObserver>> observers;

    public EventQueue()
    {
        currentEvents = new Queue<EventData>();
        nextEvents = new Queue<EventData>();
        observers = new Dictionary<EventIds, List<EventObserver>>();
    }

    /// <summary>Adds the observer for the id; an observer already subscribed to it is not added again.</summary>
    public void Subscribe(EventIds eventId, EventObserver eventObserver)
    {
        if (!observers.TryGetValue(eventId, out List<EventObserver>? list))
        {
            list = new List<EventObserver>();
        }

        if (list.Contains(eventObserver))
        {
            return;
        }

        list.Add(eventObserver);
        observers[eventId] = list;
    }

    /// <summary>Removes the observer from the id's subscribers.</summary>
    public void Unsubscribe(EventIds eventId, EventObserver eventObserver)
    {
        if (observers.TryGetValue(eventId, out List<EventObserver>? list))
        {
            list.Remove(eventObserver);
        }
    }

    /// <summary>Queues the event for the next delivery.</summary>
    public void EnqueueEvent(EventData eventData)
    {
        nextEvents.Enqueue(eventData);
    }

    /// <summary>Delivers, in queue order, every event queued before this call.</summary>
    public void SendQueuedEvents()
    {
        (currentEvents, nextEvents) = (nextEvents, currentEvents);
        foreach (EventData eventData in currentEvents)
        {
            ProcessEvent(eventData);
        }

        currentEvents.Clear();
    }

    /// <summary>Hands the event to each subscriber of its id in subscription order; no subscriber drops it.</summary>
    public void ProcessEvent(EventData eventData)
    {
        if (!observers.TryGetValue(eventData.EventId, out List<EventObserver>? list))
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            list[i].ProcessEvents(eventData);
        }
    }
}
