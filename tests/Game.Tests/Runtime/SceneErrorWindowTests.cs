using System.Numerics;
using Engine.Core;
using Engine.Raylib.UI;
using Game.Runtime;
using Game.Scenes;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Runtime;

/// <summary>
/// The error screen in the real window under a virtual display (xvfb-run): the arena, its stage file
/// refused, gives way to a panel with the red title over the white reason. The picture is left beside the
/// test assembly as "scene-error-window.png" for a person to look at.
/// </summary>
public sealed class SceneErrorWindowTests(ITestOutputHelper output) : IDisposable
{
    public void Dispose()
    {
        Resources.Unload();
        EngineLoop.Reset();
    }

    [SkippableFact]
    public void ARefusedStage_ShowsItsReasonOnTheErrorScreen()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var backend = TestWindow.Open();
            using var ui = DesktopUi.Install(openAudio: false);
            EngineLoop.Reset();
            Log.ConsoleEnabled = false;
            EngineLoop.Backend = backend;
            // A spawner without its room entry: the longest of the refusals, over two lines at this size.
            var shipped = File.ReadAllText(Path.Combine(GameStartup.ResourcesFolder, "Stages", "Arena.json"));
            Resources.Register("Stages/Arena", shipped.Replace("\"id\": \"Gate_Skeletons\"", "\"id\": \"Gate_Skeletons_And_Their_Captain_Of_The_North_Tower\""));
            SceneManager.SetBuildList(SceneCatalog.Entries);
            SceneManager.LoadSceneNow(ArenaScene.Name);
            var shot = Path.Combine(AppContext.BaseDirectory, "scene-error-window.png");
            // A window that has just opened may not show its first frames yet, as the game's own screenshot tests know.
            var loop = new FrameRecorder(frameLimit: 31, fixedDeltaTime: 1f / 60f, new ScreenshotRequest(shot, 30))
            {
                ShowFailedScene = failed => SceneErrorScreen.Show(failed),
            };

            loop.Run();
            output.WriteLine($"screenshot: {shot}");

            Assert.True(loop.ScreenshotSaved, loop.ScreenshotError);
            Assert.Equal(ArenaScene.Name, loop.FailedScene?.name);
            Assert.Equal(SceneErrorScreen.Name, SceneManager.GetActiveScene().name);
            Assert.Null(Engine.Rendering.Camera.main);
            var picture = PngImage.Read(shot);
            var (w, h) = (picture.Width, picture.Height);
            var scale = MathF.Min(w / 1920f, h / 1080f);
            // The title hangs near the panel's top, the reason under it, both from the panel's left margin.
            var title = new Vector3(w * 0.5f - 500f * scale, h * 0.5f + (320f - 96f) * scale, 0f);
            var reason = new Vector3(w * 0.5f - 500f * scale, h * 0.5f + (320f - 190f) * scale, 0f);
            PictureAssert.AtLeast(output, picture, title, (int)(200 * scale), IsDanger, 300, "red title");
            PictureAssert.AtLeast(output, picture, reason, (int)(200 * scale), IsText, 300, "white reason");
            Assert.Equal(0, picture.CountAround(new Vector3(w * 0.5f, 20f, 0f), 15, IsText));
        });
    }

    // #E5484D, anti-aliased over the dark panel.
    private static bool IsDanger((byte R, byte G, byte B, byte A) p) => p.R > 150 && p.R > p.G + 80 && p.R > p.B + 60;

    private static bool IsText((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 200 && p.B > 200;
}
