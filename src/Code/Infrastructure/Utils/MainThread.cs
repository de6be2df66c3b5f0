using System.Collections.Concurrent;
using Engine.Core;

namespace Code.Infrastructure.Utils;

/// <summary>
/// Hands work from background tasks (network fetches, outside services) back to the engine's main thread.
/// <see cref="Post"/> may be called from any thread; the queued actions run in the frame's after-Update slot,
/// in the order they were posted, each guarded like an engine callback. <see cref="EnsureRunning"/> must be
/// called once on the main thread (an installer does it) before the actions can run, since the loop's list of
/// systems belongs to that thread. Actions still queued when the engine is reset are dropped with their run, and
/// so is the work of <see cref="After"/> whose task ends after the reset: a background task of a run gone (a
/// test's) never acts in the next one.
/// </summary>
public sealed class MainThread : EngineSystem
{
    private static readonly MainThread instance = new();
    private static readonly ConcurrentQueue<(int run, Action action)> pending = new();
    private static bool running;

    // Counts the engine's resets; queued work carries the count of the run it belongs to.
    private static volatile int run;

    private MainThread()
    {
    }

    /// <summary>Joins the queue to the engine loop; later calls do nothing. Main thread only.</summary>
    public static void EnsureRunning()
    {
        if (running) return;
        EngineLoop.AddSystem(instance);
        running = true;
    }

    /// <summary>Queues <paramref name="action"/> for the next after-Update slot. Any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Enqueue((run, action));
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="task"/> has ended: at once
    /// when it already has (the caller being on the main thread), otherwise in the frame after it ends.</summary>
    public static void After(Task task, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (task.IsCompleted)
        {
            action();
            return;
        }
        var of = run;
        task.ContinueWith(_ => pending.Enqueue((of, action)), TaskScheduler.Default);
    }

    public override void AfterUpdate()
    {
        // Only what was queued before this pass: an action that posts again runs next frame.
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var queued); i++)
        {
            var (of, action) = queued;
            if (of != run) continue;
            try
            {
                action();
            }
#pragma warning disable CA1031 // Like any engine callback: reported, and the frame goes on.
            catch (Exception e)
#pragma warning restore CA1031
            {
                EngineLoop.ReportException(e, null);
            }
        }
    }

    public override void OnReset()
    {
        pending.Clear();
        run++;
    }
}
