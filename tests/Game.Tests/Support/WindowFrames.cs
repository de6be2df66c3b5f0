using Engine.Core;
using Engine.Raylib;

namespace Game.Tests.Support;

/// <summary>The in-process window tests' frames: input polled, one fixed step of the scene, drawn and paced.</summary>
internal static class WindowFrames
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs <paramref name="count"/> frames, saving the last one to <paramref name="screenshotOfLast"/> when given.</summary>
    public static void Run(RaylibBackend backend, int count, string? screenshotOfLast = null)
    {
        for (var i = 1; i <= count; i++)
        {
            backend.PollEvents();
            EngineLoop.Step(FrameSeconds);
            if (i == count && screenshotOfLast is not null) backend.TakeScreenshot(screenshotOfLast);
            backend.PaceFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most 30; whether it came to hold.</summary>
    public static bool Until(RaylibBackend backend, Func<bool> done)
    {
        for (var i = 0; i < 30; i++)
        {
            if (done()) return true;
            Run(backend, 1);
        }
        return done();
    }
}
