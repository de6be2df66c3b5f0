using Engine.Core;
using TestSupport;

namespace Engine.Raylib.Tests.Support;

/// <summary>
/// The one real window the in-process tests draw into (raylib holds one window per process). Opened on
/// first use, on a thread of its own where each test's body runs (<see cref="Run"/>); when no display is
/// reachable the test asking for it is reported as skipped, with the reason.
/// </summary>
public static class Window
{
    /// <summary>The start of every skip reason of a window test; the test script looks for it.</summary>
    public const string SkipReason = "Window test skipped";

    private static readonly DedicatedThread thread = new("Window tests");
    private static RaylibBackend? backend;
    private static string? problem;
    private static bool tried;

    /// <summary>Runs <paramref name="body"/> with the open window on the window's thread; skips the calling test
    /// when no window can be opened here. Afterwards the engine no longer draws into the window, so no later
    /// test can touch it from another thread.</summary>
    public static void Run(Action<RaylibBackend> body) => thread.Run(() =>
    {
        var window = Open();
        try
        {
            body(window);
        }
        finally
        {
            if (ReferenceEquals(EngineLoop.Backend, window)) EngineLoop.Backend = new NullBackend();
        }
    });

    /// <summary>Skips the calling test when no display is set, for tests that run the game in a window of its own.</summary>
    public static void RequireDisplay()
    {
        var missing = DisplayProblem();
        Skip.If(missing is not null, $"{SkipReason}: {missing}. Run under Xvfb (xvfb-run -a).");
    }

    private static RaylibBackend Open()
    {
        if (!tried)
        {
            tried = true;
            problem = DisplayProblem();
            if (problem is null) TryOpen();
        }
        Skip.If(backend is null, $"{SkipReason}: {problem}. Run under Xvfb (xvfb-run -a).");
        return backend!;
    }

    private static string? DisplayProblem() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "DISPLAY is not set" : null;

    private static void TryOpen()
    {
        try
        {
            var opened = new RaylibBackend(new RaylibBackendOptions { Title = "Bleakmoor window tests", TargetFps = 0 });
            AppDomain.CurrentDomain.ProcessExit += (_, _) => thread.Run(opened.Shutdown);
            backend = opened;
        }
        catch (InvalidOperationException e)
        {
            problem = e.Message;
        }
    }
}
