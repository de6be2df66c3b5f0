using Xunit.Abstractions;

namespace Game.Tests.Support;

/// <summary>The window tests need a display (a virtual one under xvfb-run); without one they say so and pass.</summary>
internal static class WindowDisplay
{
    /// <summary>True, with a line in the test's output, when DISPLAY is not set.</summary>
    public static bool Missing(ITestOutputHelper output)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        output.WriteLine("Skipped: DISPLAY is not set; run the tests under xvfb-run to open the window.");
        return true;
    }
}
