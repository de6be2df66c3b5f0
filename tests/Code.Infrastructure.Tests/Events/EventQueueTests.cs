/*
 * Checks the delivery rules of EventQueue on a private instance, without the engine. xUnit builds
 * a new test class instance per test, so the queue and the log start empty each time. Observers
 * write "name:EventId" into the shared log, which makes the order between several observers
 * visible as one sequence. Enqueuing only stores an event; SendQueuedEvents is the step that calls
 * the observers, so the tests subscribe, enqueue, send and then compare the log.
 */
using Code.Infrastructure.Events;
using Code.Infrastructure.Tests.Fakes;

namespace Code.Infrastructure.Tests.Events;

public class EventQueueTests
{
    private readonly List<string> log = new();
    private readonly EventQueue queue = new();

    [Fact]
    public void SendQueuedEvents_DeliversInQueueOrderToSubscribersInSubscriptionOrder()
    {
        var first = new RecordingObserver("first", log);
        var second = new RecordingObserver("second", log);
        queue.Subscribe(EventIds.EnemyKilled, first);
        queue.Subscribe(EventIds.EnemyKilled, second);
        queue.Subscribe(EventIds.PlayerDepleted, second);

        // The same id is queued on both sides of another one, so grouping deliveries by id instead
        // of keeping queue order would change the log.
        queue.EnqueueEvent(new EventData(EventIds.EnemyKilled));
        queue.EnqueueEvent(new EventData(EventIds.PlayerDepleted));
        queue.EnqueueEvent(new EventData(EventIds.EnemyKilled));
        // Nothing may reach an observer before the send.
        Assert.Empty(log);
        queue.SendQueuedEvents();

        Assert.Equal(
            new[] { "first:EnemyKilled", "second:EnemyKilled", "second:PlayerDepleted", "first:EnemyKilled", "second:EnemyKilled" },
            log);
    }

    [Fact]
    public void SendQueuedEvents_HandsOverTheQueuedInstance()
    {
        var observer = new RecordingObserver("observer", log);
        queue.Subscribe(EventIds.PlayerPotentiated, observer);
        var eventData = new EventData(EventIds.PlayerPotentiated);

        queue.EnqueueEvent(eventData);
        queue.SendQueuedEvents();

        Assert.Same(eventData, Assert.Single(observer.Received));
    }

    [Fact]
    public void Subscribe_SameObserverTwice_DeliversEachEventOnce()
    {
        var observer = new RecordingObserver("observer", log);
        queue.Subscribe(EventIds.TogglePlayerTransformation, observer);
        // The second subscription of the same observer must add nothing; otherwise the log would
        // hold the line twice.
        queue.Subscribe(EventIds.TogglePlayerTransformation, observer);

        queue.EnqueueEvent(new EventData(EventIds.TogglePlayerTransformation));
        queue.SendQueuedEvents();

        Assert.Equal(new[] { "observer:TogglePlayerTransformation" }, log);
    }

    [Fact]
    public void EventQueuedDuringDelivery_WaitsForTheNextSend()
    {
        var observer = new RecordingObserver("observer", log);
        observer.OnEvent = e =>
        {
            // Reacts only to EnemyKilled, so the event it queues does not queue another in turn.
            if (e.EventId == EventIds.EnemyKilled) queue.EnqueueEvent(new EventData(EventIds.PlayerPotentiated));
        };
        queue.Subscribe(EventIds.EnemyKilled, observer);
        queue.Subscribe(EventIds.PlayerPotentiated, observer);

        queue.EnqueueEvent(new EventData(EventIds.EnemyKilled));
        queue.SendQueuedEvents();
        // The event queued by the reaction is still waiting here; delivering it in the same send
        // would let observers that answer each other keep one send running.
        Assert.Equal(new[] { "observer:EnemyKilled" }, log);

        queue.SendQueuedEvents();
        Assert.Equal(new[] { "observer:EnemyKilled", "observer:PlayerPotentiated" }, log);

        // A third send finds the queue empty, which shows that delivered events are removed and
        // not sent again.
        queue.SendQueuedEvents();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void EventWithoutSubscriber_IsDroppedAtDelivery()
    {
        var lateSubscriber = new RecordingObserver("late", log);
        var otherId = new RecordingObserver("other", log);
        queue.Subscribe(EventIds.PlayerDepleted, otherId);

        queue.EnqueueEvent(new EventData(EventIds.EnemyKilled));
        queue.SendQueuedEvents();
        // Subscribes only after the send, so a queue that kept undelivered events would hand this
        // observer the old EnemyKilled on the next send.
        queue.Subscribe(EventIds.EnemyKilled, lateSubscriber);
        queue.SendQueuedEvents();

        Assert.Empty(log);
    }

    [Fact]
    public void Unsubscribe_StopsDeliveryToThatObserverOnly()
    {
        var leaving = new RecordingObserver("leaving", log);
        var staying = new RecordingObserver("staying", log);
        queue.Subscribe(EventIds.EnemyKilled, leaving);
        queue.Subscribe(EventIds.EnemyKilled, staying);
        // The leaving observer keeps this second subscription, which shows that unsubscribing is
        // per id and not per observer.
        queue.Subscribe(EventIds.PlayerDepleted, leaving);

        queue.Unsubscribe(EventIds.EnemyKilled, leaving);
        queue.EnqueueEvent(new EventData(EventIds.EnemyKilled));
        queue.EnqueueEvent(new EventData(EventIds.PlayerDepleted));
        queue.SendQueuedEvents();

        Assert.Equal(new[] { "staying:EnemyKilled", "leaving:PlayerDepleted" }, log);
    }

    [Fact]
    public void Unsubscribe_ForIdThatNeverHadSubscribers_DoesNothing()
    {
        var observer = new RecordingObserver("observer", log);

        queue.Unsubscribe(EventIds.PlayerPotentiated, observer);
        // Subscribing after the needless unsubscribe must still work, so the call may leave no
        // trace that blocks the id.
        queue.Subscribe(EventIds.PlayerPotentiated, observer);
        queue.EnqueueEvent(new EventData(EventIds.PlayerPotentiated));
        queue.SendQueuedEvents();

        Assert.Equal(new[] { "observer:PlayerPotentiated" }, log);
    }
}
