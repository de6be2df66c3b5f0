using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Support;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>A frame is handed to the driver as it ends and shown as the next one begins to draw, in the real
/// window under Xvfb.</summary>
public sealed class FramePresentingTests : IDisposable
{
    private readonly TempFolder folder = new();

    [SkippableFact]
    public void AFrameHandedOver_StaysWhatAScreenshotReads_UntilTheNextFrameDraws()
    {
        Window.Run(window =>
        {
            Stage.Begin(window);
            var camera = Stage.Camera(new Vector3(0f, 4f, -6f), Vector3.Zero);
            Stage.Moon(new Vector3(0.4f, -1f, 0.3f));
            var cube = Stage.Shape(MeshFactory.Cube(), Color.FromHex("#F2F2F2"), Vector3.Zero, scale: 2f);

            var withCube = Frame(window, screenshotAfterItEnds: true);
            cube.gameObject.SetActive(false);
            var without = Frame(window, screenshotAfterItEnds: false);

            Assert.True(Picture.Luma(withCube.Seen(camera, Vector3.Zero)) > 100f, "the cube's frame, read after it ended");
            Assert.True(Picture.Difference(without.Seen(camera, Vector3.Zero), new Raylib_cs.Color(27, 34, 48, 255)) <= 2, "the next frame has no cube");
        });
    }

    [SkippableFact]
    public void EachFrame_IsToldAsShown_OnceTheNextBeginsToDraw()
    {
        Window.Run(window =>
        {
            Stage.Begin(window);
            Stage.Camera(new Vector3(0f, 4f, -6f), Vector3.Zero);
            // A frame ended without drawing shows what an earlier test left handed over.
            window.PaceFrame();
            window.TryTakePresent(out _);
            var told = new List<bool>();
            var times = new List<long>();

            for (var i = 0; i < 4; i++)
            {
                window.PollEvents();
                EngineLoop.Step(1f / 60f);
                window.PaceFrame();
                told.Add(window.TryTakePresent(out var present));
                times.Add(present.timestamp);
            }

            // The first frame drawn shows nothing before it; each later one shows the frame before.
            Assert.Equal([false, true, true, true], told);
            Assert.True(times[1] < times[2] && times[2] < times[3]);
        });
    }

    private Picture Frame(RaylibBackend window, bool screenshotAfterItEnds)
    {
        var path = folder.File($"frame-{Guid.NewGuid():N}.png");
        window.PollEvents();
        EngineLoop.Step(1f / 60f);
        if (!screenshotAfterItEnds) window.TakeScreenshot(path);
        window.PaceFrame();
        if (screenshotAfterItEnds) window.TakeScreenshot(path);
        return Picture.Load(path);
    }

    public void Dispose() => folder.Dispose();
}
