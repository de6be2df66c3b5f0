using Engine.Core;
using Engine.Raylib;
using Game.Runtime;
using TestSupport;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Support;

/// <summary>
/// The one real window the in-process window tests draw into (raylib holds one window per process), opened by
/// the first of them and closed when the test process ends. Its GL context belongs to the thread that opened
/// it, and a frame drawn from any other thread comes out black; the test runner hands tests to whatever
/// thread it has (an async test before moves the rest to another), so every window test runs its body on the
/// window's own thread through <see cref="Run"/>. Each test gets the window with the keyboard focus: the game
/// windows other tests start take the focus away, and a scene in an unfocused window stands paused.
/// </summary>
internal static class TestWindow
{
    private static readonly DedicatedThread windowThread = new("Test window");
    private static RaylibBackend? backend;

    /// <summary>Runs <paramref name="body"/> on the window's thread and waits for it; what it throws is thrown here.
    /// Afterwards the engine no longer draws into the window, so no later test can touch it from another thread.</summary>
    public static void Run(Action body) => windowThread.Run(() =>
    {
        try
        {
            body();
        }
        finally
        {
            if (backend is not null && ReferenceEquals(EngineLoop.Backend, backend)) EngineLoop.Backend = new NullBackend();
        }
    });

    /// <summary>The window, opened on first use; only inside <see cref="Run"/>.</summary>
    public static RaylibBackend Open()
    {
        if (!windowThread.IsCurrent) throw new InvalidOperationException("Open the test window inside TestWindow.Run, on the window's own thread.");
        backend ??= Create();
        TakeFocus(backend);
        return backend;
    }

    /// <summary>
    /// The window with the focus, and an X connection to tap keys into it: the caller disposes the connection.
    /// Fails when the display cannot be reached or the window is not on it.
    /// </summary>
    public static (XClient x, RaylibBackend backend, nuint window) OpenForKeys()
    {
        var x = XClient.Open() ?? throw new InvalidOperationException("DISPLAY is set but the X server cannot be reached.");
        var opened = Open();
        var window = x.FindWindow(Environment.ProcessId);
        Xunit.Assert.True(window != 0 && RL.IsWindowFocused(), "the test's window is not on the display, or has no focus");
        return (x, opened, window);
    }

    private static RaylibBackend Create()
    {
        var fonts = GameStartup.FontsFolder;
        var opened = new RaylibBackend(new RaylibBackendOptions
        {
            Title = "Bleakmoor window tests",
            TargetFps = 0,
            RegularFontPath = Path.Combine(fonts, "Inter-Regular.otf"),
            BoldFontPath = Path.Combine(fonts, "Inter-Bold.otf"),
        });
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Run(opened.Shutdown);
        return opened;
    }

    // The frames presented here let the window read the focus change before the test's scene loads.
    private static void TakeFocus(RaylibBackend window)
    {
        using var x = XClient.Open();
        var id = x?.FindWindow(Environment.ProcessId) ?? 0;
        if (x is null || id == 0) return;
        for (var i = 0; i < 300 && !(RL.IsWindowFocused() && x.Focused() == id); i++)
        {
            x.Focus(id);
            window.PollEvents();
            window.PaceFrame();
        }
        window.PollEvents();
    }
}
