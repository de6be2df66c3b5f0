using System.Numerics;
using Engine.Raylib.Tests.Support;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>
/// The test runner hands each test whatever thread is free, and after a test that awaits the rest go on on
/// another; the window's OpenGL context is current on one thread only. Drawn from the wrong thread every call
/// does nothing and the screenshot comes back black, so the window tests' frames must reach the window
/// whichever thread asks.
/// </summary>
public sealed class WindowThreadTests : IDisposable
{
    private static readonly Raylib_cs.Color Fog = new(27, 34, 48, 255);
    private readonly TempFolder folder = new();

    [SkippableFact]
    public async Task AWindowTest_DrawsIntoTheWindow_WhicheverThreadItRunsOn()
    {
        var first = Environment.CurrentManagedThreadId;
        AssertDrawsTheFog();

        // A thread of its own, as a test after an awaiting one gets.
        var other = await Task.Factory.StartNew(() =>
        {
            AssertDrawsTheFog();
            return Environment.CurrentManagedThreadId;
        }, TaskCreationOptions.LongRunning);

        Assert.NotEqual(first, other);
    }

    public void Dispose() => folder.Dispose();

    private void AssertDrawsTheFog() => Window.Run(window =>
    {
        Stage.Begin(window);
        Stage.Camera(new Vector3(0f, 4f, -6f), Vector3.Zero);
        var picture = Stage.Draw(window, folder);
        var seen = picture.At(picture.Width * 0.5f, picture.Height * 0.5f);
        Assert.True(Picture.Difference(seen, Fog) <= 2, $"the window showed {Picture.Describe(seen)}, not the fog");
    });
}
