using Xunit.Abstractions;

namespace Engine.Raylib.Tests.Support;

/// <summary>
/// The one real window the in-process tests draw into (raylib holds one window per process). Opened on
/// first use; when no display is reachable it stays closed and <see cref="Skip"/> says why.
/// </summary>
public static class Window
{
    private static RaylibBackend? backend;
    private static string? problem;
    private static bool tried;

    /// <summary>The open window, or null after writing why there is none to <paramref name="output"/>.</summary>
    public static RaylibBackend? Open(ITestOutputHelper output)
    {
        if (!tried)
        {
            tried = true;
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) problem = "DISPLAY is not set";
            else
            {
                try
                {
                    backend = new RaylibBackend(new RaylibBackendOptions { Title = "Bleakmoor window tests", TargetFps = 0 });
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => backend.Shutdown();
                }
                catch (InvalidOperationException e)
                {
                    problem = e.Message;
                }
            }
        }
        if (backend is null) output.WriteLine($"Window test skipped: {problem}. Run under Xvfb (xvfb-run -a).");
        return backend;
    }
}
