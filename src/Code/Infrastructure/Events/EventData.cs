/*
 * Carries an id, fixed at construction, by which EventQueue looks up the observers.
 */
namespace Code.Infrastructure.Events;

/// <summary>One queued event.</summary>
public class EventData
{
    public EventData(EventIds eventId)
    {
        EventId = eventId;
    }

    public EventIds EventId { get; }
}
