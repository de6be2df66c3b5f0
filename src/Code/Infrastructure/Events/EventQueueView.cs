using Engine.Core;

namespace Code.Infrastructure.Events;

/// <summary>
/// Scene face of the process-wide <see cref="EventQueue"/>: its late frame tick delivers what was queued,
/// so events arrive once per frame, after every frame tick, while a scene holds one of these.
/// </summary>
public class EventQueueView : Behaviour
{
    /// <summary>The one queue shared by the whole process.</summary>
    public static readonly EventQueue EventQueue = new();

    public static void Subscribe(EventIds eventId, EventObserver eventObserver) =>
        EventQueue.Subscribe(eventId, eventObserver);

    public static void Unsubscribe(EventIds eventId, EventObserver eventObserver) =>
        EventQueue.Unsubscribe(eventId, eventObserver);

    public static void EnqueueEvent(EventData eventData) => EventQueue.EnqueueEvent(eventData);

    public static void EnqueueEvent(EventIds eventId) => EventQueue.EnqueueEvent(new EventData(eventId));

    protected override void LateUpdate()
    {
        EventQueue.SendQueuedEvents();
    }
}
