using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Support;
using Engine.Rendering;
using Game.Scenes;
using Xunit.Abstractions;

namespace Engine.Raylib.Tests;

/// <summary>
/// The showcase as a player starts it: the game runs in its window under Xvfb, saves frame 100 and the
/// picture is checked where the scene's layout says things stand.
/// </summary>
public sealed class ShowcaseScreenshotTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    [SkippableFact]
    public void Showcase_Frame100_ShowsLitCubeFacesAndADarkenedFrame()
    {
        Window.RequireDisplay();
        var shot = folder.File("shot.png");
        var (exitCode, printed) = GameRun.Start("--scene", "Showcase", "--frames", "120", "--screenshot", shot, "--screenshot-frame", "100",
            "--data-dir", folder.File("data"));
        output.WriteLine(printed);
        Assert.Equal(0, exitCode);
        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var camera = ShowcaseCamera();
        var turn = Rotations.Euler(0f, ShowcaseScene.CubeYawDegrees, 0f);
        var half = ShowcaseScene.CubeSize * 0.5f;
        // The cube's two faces towards the camera: one towards the moon (upper left), one away from it.
        var lit = picture.Seen(camera, ShowcaseScene.CubePosition + Vector3.Transform(-Vector3.UnitZ, turn) * half);
        var shaded = picture.Seen(camera, ShowcaseScene.CubePosition + Vector3.Transform(Vector3.UnitX, turn) * half);
        output.WriteLine($"cube faces: lit {Picture.Describe(lit)}, shaded {Picture.Describe(shaded)}");
        Assert.True(Picture.Luma(lit) > Picture.Luma(shaded) + 15f);
        // Bare ground near the middle against the same ground in the lower corners, under the vignette.
        var middle = camera.WorldToScreenPoint(new Vector3(1.5f, 0f, -2.5f));
        var centreGround = picture.Brightness(middle.X, middle.Y, 9);
        var corners = (picture.Brightness(12, 12, 9) + picture.Brightness(picture.Width - 12, 12, 9)) * 0.5f;
        output.WriteLine($"ground: middle {centreGround}, lower corners {corners}");
        Assert.True(corners < centreGround * 0.6f);
    }

    [Fact]
    public void Showcase_RunsHeadless_WithTheNullBackend()
    {
        var (exitCode, printed) = GameRun.Start("--headless", "--scene", "Showcase", "--frames", "180", "--data-dir", folder.File("data"));
        Assert.Equal(0, exitCode);
        Assert.Contains("Run ended after 180 frames in scene Showcase; 0 errors caught.", printed);
    }

    public void Dispose() => folder.Dispose();

    // The showcase's camera, rebuilt here (headless) to project its layout onto the screenshot.
    private static Camera ShowcaseCamera()
    {
        EngineLoop.Reset();
        Screen.SetSize(1280, 720);
        return Stage.Camera(ShowcaseScene.Focus + ShowcaseScene.CameraOffset, ShowcaseScene.Focus, fieldOfView: 40f);
    }
}
