namespace Engine.Raylib.Tests.Support;

/// <summary>
/// The one real window the in-process tests draw into (raylib holds one window per process). Opened on
/// first use; when no display is reachable the test asking for it is reported as skipped, with the reason.
/// </summary>
public static class Window
{
    /// <summary>The start of every skip reason of a window test; the test script looks for it.</summary>
    public const string SkipReason = "Window test skipped";

    private static RaylibBackend? backend;
    private static string? problem;
    private static bool tried;

    /// <summary>The open window; skips the calling test when none can be opened here.</summary>
    public static RaylibBackend Open()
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

    /// <summary>Skips the calling test when no display is set, for tests that run the game in a window of its own.</summary>
    public static void RequireDisplay()
    {
        var missing = DisplayProblem();
        Skip.If(missing is not null, $"{SkipReason}: {missing}. Run under Xvfb (xvfb-run -a).");
    }

    private static string? DisplayProblem() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "DISPLAY is not set" : null;

    private static void TryOpen()
    {
        try
        {
            var opened = new RaylibBackend(new RaylibBackendOptions { Title = "Bleakmoor window tests", TargetFps = 0 });
            AppDomain.CurrentDomain.ProcessExit += (_, _) => opened.Shutdown();
            backend = opened;
        }
        catch (InvalidOperationException e)
        {
            problem = e.Message;
        }
    }
}
