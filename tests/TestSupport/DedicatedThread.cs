using System.Collections.Concurrent;

namespace TestSupport;

/// <summary>
/// A thread of its own that runs the work handed to it, one piece at a time, while the caller waits. An OpenGL
/// context is current only on the thread that made it, and the test runner runs each test on whatever thread
/// is free (after a test that awaits, the ones after it go on on another), so a window is made and drawn
/// here, never on the test's thread: drawn elsewhere, every OpenGL call does nothing and the picture is black.
/// </summary>
public sealed class DedicatedThread
{
    private readonly BlockingCollection<(Action work, TaskCompletionSource done)> queue = new();
    private readonly Thread thread;

    public DedicatedThread(string name)
    {
        // In the background: the test process ends while the thread waits for more.
        thread = new Thread(Serve) { Name = name, IsBackground = true };
        thread.Start();
    }

    /// <summary>True on the thread itself.</summary>
    public bool IsCurrent => Thread.CurrentThread == thread;

    /// <summary>Runs <paramref name="work"/> on the thread and waits for it; what it throws is thrown here,
    /// with its own stack.</summary>
    public void Run(Action work)
    {
        if (IsCurrent)
        {
            work();
            return;
        }
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add((work, done));
        done.Task.GetAwaiter().GetResult();
    }

    private void Serve()
    {
        foreach (var (work, done) in queue.GetConsumingEnumerable())
        {
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }
    }
}
