namespace Game.Tests.Support;

/// <summary>The window tests need a display (a virtual one under xvfb-run); without one they are reported as skipped.</summary>
internal static class WindowDisplay
{
    /// <summary>The start of every skip reason of a window test; the test script looks for it.</summary>
    public const string SkipReason = "Window test skipped";

    /// <summary>Skips the calling test when DISPLAY is not set.</summary>
    public static void Require() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            $"{SkipReason}: DISPLAY is not set. Run under Xvfb (xvfb-run -a) to open the window.");
}
