/*
 * Checks the queue that carries work from other threads onto the thread stepping the engine loop.
 * Post adds work for a coming frame, After adds it once a task has ended, and a loop reset
 * discards what belongs to the run before it. The tests step the loop themselves, so they decide
 * when queued work may run.
 */
using Code.Infrastructure.Tests.Fakes;
using Code.Infrastructure.Utils;
using Engine.Core;

namespace Code.Infrastructure.Tests.Utils;

public sealed class MainThreadTests
{
    public MainThreadTests()
    {
        EngineLoop.Reset();
        // Comes after the reset, because a reset drops what was queued before it.
        MainThread.EnsureRunning();
    }

    [Fact]
    public async Task WorkPostedFromAnotherThread_RunsInOrderOnTheThreadThatStepsTheFrames()
    {
        var ran = new List<(string, int)>();
        await Task.Run(() =>
        {
            MainThread.Post(() => ran.Add(("first", Environment.CurrentManagedThreadId)));
            // Throws between two good posts: the second must still run, and the loop must catch
            // and log exactly one error.
            MainThread.Post(() => throw new InvalidOperationException("broken"));
            MainThread.Post(() => ran.Add(("second", Environment.CurrentManagedThreadId)));
        });
        // All three posts are complete once the await returns, so an empty list proves that Post
        // queues and does not run the work itself.
        Assert.Empty(ran);

        using var errors = new LoggedErrors();
        EngineLoop.Step(1f / 60f);

        // Read after the await, since the test may resume on a different thread from the one it
        // started on.
        var stepping = Environment.CurrentManagedThreadId;
        Assert.Equal(new[] { ("first", stepping), ("second", stepping) }, ran);
        Assert.Equal(1, EngineLoop.ErrorsCaught);
        Assert.Contains(errors.Messages, m => m.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void WorkPostedByQueuedWork_RunsNextFrame_AndAResetDropsWhatIsLeft()
    {
        var ran = new List<string>();
        MainThread.Post(() =>
        {
            ran.Add("outer");
            MainThread.Post(() => ran.Add("inner"));
        });

        EngineLoop.Step(1f / 60f);
        Assert.Equal(new[] { "outer" }, ran);
        // "inner" is queued by now but has had no frame, so the reset must discard it and the next
        // step adds nothing.
        EngineLoop.Reset();
        EngineLoop.Step(1f / 60f);

        Assert.Equal(new[] { "outer" }, ran);
    }

    [Fact]
    public void After_ATaskThatEndsAfterAReset_IsDroppedWithItsRun_WhileTheNewRunsWorkRuns()
    {
        var ran = new List<string>();
        var before = new TaskCompletionSource();
        MainThread.After(before.Task, () => ran.Add("old run"));
        EngineLoop.Reset();
        var after = new TaskCompletionSource();
        MainThread.After(after.Task, () => ran.Add("new run"));

        // The old run's task ends first, so its work would have every chance to run if it were
        // still accepted.
        before.SetResult();
        after.SetResult();
        StepUntil(() => ran.Count > 0);
        // One more frame, in case the old work arrives later than the new.
        EngineLoop.Step(1f / 60f);

        Assert.Equal(new[] { "new run" }, ran);
    }

    [Fact]
    public void After_ATaskThatHasEnded_RunsAtOnce()
    {
        var ran = false;

        MainThread.After(Task.CompletedTask, () => ran = true);

        // No frame is stepped: with a finished task the action runs inside the call to After.
        Assert.True(ran);
    }

    private static void StepUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            // Limits the wait to ten seconds, so work that is never posted fails the test instead
            // of hanging it.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the posted work never ran");
            EngineLoop.Step(1f / 60f);
            Thread.Sleep(1);
        }
    }
}
