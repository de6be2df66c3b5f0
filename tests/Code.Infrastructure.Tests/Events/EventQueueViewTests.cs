/*
 * Checks when EventQueueView delivers events within the engine's frame loop. Subscriptions and the
 * queue are static, so events can be queued without a view, but they reach observers only when an
 * active view ticks. Each test loads a scene holding a view, steps frames by hand and compares a
 * log of updates and deliveries. The constructor resets the engine and empties the queue, and
 * Dispose removes the observer, because the static state outlives a test.
 */
using Code.Infrastructure.Events;
using Code.Infrastructure.Tests.Fakes;
using Engine.Core;

namespace Code.Infrastructure.Tests.Events;

public sealed class EventQueueViewTests : IDisposable
{
    private const float FrameSeconds = 1f / 60f;

    private readonly List<string> log = new();
    private readonly RecordingObserver observer;

    public EventQueueViewTests()
    {
        EngineLoop.Reset();
        // The queue is shared by the whole process: drop whatever an earlier test left queued.
        EventQueueView.EventQueue.SendQueuedEvents();
        observer = new RecordingObserver("observer", log);
        // RecordingObserver logs its own "observer:..." line before it runs this reaction, so each
        // delivery gives two lines, the second with the frame number.
        observer.OnEvent = e => log.Add($"delivered {e.EventId} in frame {Time.frameCount}");
    }

    public void Dispose()
    {
        // Both ids are removed whichever ones the test subscribed to.
        EventQueueView.Unsubscribe(EventIds.EnemyKilled, observer);
        EventQueueView.Unsubscribe(EventIds.PlayerPotentiated, observer);
    }

    [Fact]
    public void EventQueuedInAFrameTick_IsDeliveredAfterEveryFrameTickOfThatFrame()
    {
        EventQueueView.Subscribe(EventIds.EnemyKilled, observer);
        SceneManager.LoadScene("Events", _ =>
        {
            new GameObject("Publisher").AddComponent(new FrameAction(frame =>
            {
                log.Add($"publisher update {frame}");
                if (frame == 1) EventQueueView.EnqueueEvent(EventIds.EnemyKilled);
            }));
            // The view sits between the two updating objects, so delivering in its ordinary Update
            // would put the event ahead of "other update 1".
            new GameObject("EventQueue").AddComponent<EventQueueView>();
            new GameObject("Other").AddComponent(new FrameAction(frame => log.Add($"other update {frame}")));
        });

        EngineLoop.Step(FrameSeconds);
        EngineLoop.Step(FrameSeconds);

        Assert.Equal(
            new[]
            {
                "publisher update 1", "other update 1",
                "observer:EnemyKilled", "delivered EnemyKilled in frame 1",
                "publisher update 2", "other update 2",
            },
            log);
        Assert.Equal(EventIds.EnemyKilled, Assert.Single(observer.Received).EventId);
    }

    [Fact]
    public void EventQueuedDuringDelivery_IsDeliveredInTheNextFrame()
    {
        EventQueueView.Subscribe(EventIds.EnemyKilled, observer);
        EventQueueView.Subscribe(EventIds.PlayerPotentiated, observer);
        // Has a list of its own, so its lines stay out of the log compared below.
        var chained = new RecordingObserver("chain", new List<string>())
        {
            OnEvent = _ => EventQueueView.EnqueueEvent(new EventData(EventIds.PlayerPotentiated)),
        };
        EventQueueView.Subscribe(EventIds.EnemyKilled, chained);
        try
        {
            SceneManager.LoadScene("Events", _ => new GameObject("EventQueue").AddComponent<EventQueueView>());
            EventQueueView.EnqueueEvent(EventIds.EnemyKilled);

            EngineLoop.Step(FrameSeconds);
            EngineLoop.Step(FrameSeconds);
            // The chained event is due in the second frame; the third shows that nothing is
            // delivered again.
            EngineLoop.Step(FrameSeconds);
        }
        finally
        {
            // Dispose knows only the shared observer, so this one must be removed here even if a
            // step throws, or it would go on queuing events in later tests.
            EventQueueView.Unsubscribe(EventIds.EnemyKilled, chained);
        }

        Assert.Equal(
            new[]
            {
                "observer:EnemyKilled", "delivered EnemyKilled in frame 1",
                "observer:PlayerPotentiated", "delivered PlayerPotentiated in frame 2",
            },
            log);
    }

    [Fact]
    public void WithoutAnActiveView_QueuedEventsWaitUntilOneTicks()
    {
        EventQueueView.Subscribe(EventIds.EnemyKilled, observer);
        GameObject? viewObject = null;
        SceneManager.LoadScene("Events", _ =>
        {
            viewObject = new GameObject("EventQueue");
            viewObject.AddComponent<EventQueueView>();
            viewObject.SetActive(false);
        });

        EventQueueView.EnqueueEvent(EventIds.EnemyKilled);
        EngineLoop.Step(FrameSeconds);
        Assert.Empty(log);

        viewObject!.SetActive(true);
        EngineLoop.Step(FrameSeconds);

        // Queued before frame 1 but delivered in frame 2, the first in which the view is active.
        Assert.Equal(new[] { "observer:EnemyKilled", "delivered EnemyKilled in frame 2" }, log);
    }
}
