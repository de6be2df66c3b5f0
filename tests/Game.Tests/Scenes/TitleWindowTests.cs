using System.Numerics;
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.Raylib.UI;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Scenes;

/// <summary>
/// The title and the loading screen in the real window under a virtual display (xvfb-run), in this process, on
/// a data folder of the test's own: the moor at dusk with the name and the amber New game in its focus frame;
/// then Enter, tapped through the X server as a player presses it, brings the cover up over the title and,
/// once the first stage has loaded, the cover fades off it. The pictures are left beside the test assembly as
/// "title-window.png", "loading-fade-in.png" and "loading-fade-out.png" for a person to look at.
/// </summary>
public sealed class TitleWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public void TheTitle_ShowsTheNameOverTheMoorAtDusk_WithNewGameFramedInAmber()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var backend = TestWindow.Open();
            var init = StartRun.Launch(folder.Path);
            using var ui = DesktopUi.Install(openAudio: false);
            EngineLoop.Backend = backend;
            var shot = Shot("title-window.png");

            WindowFrames.Run(backend, 10, shot);

            var picture = PngImage.Read(shot);
            var half = (int)(20 * Scale(picture));
            PictureAssert.AtLeast(output, picture, Middle(init.startGameButton!.targetGraphic!), half, IsAmber, half * half, "New game's amber");
            PictureAssert.AtLeast(output, picture, Middle(Named<Text>("Title")), half * 4, IsLetter, half * 6, "the name's white letters");
            PictureAssert.AtLeast(output, picture, Middle(Named<Image>("Moon")), half, IsMoonlight, half * half, "the moon");
            PictureAssert.AtLeast(output, picture, new Vector3(8f, picture.Height - 8f, 0f), 6, IsNightSky, 100, "the night sky's corner");
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        });
    }

    [SkippableFact]
    public void Enter_BringsTheCoverUpOverTheTitle_AndItFadesOffTheFirstStage()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var (keys, backend, window) = TestWindow.OpenForKeys();
            using var x = keys;
            var init = StartRun.Launch(folder.Path);
            using var ui = DesktopUi.Install(openAudio: false);
            EngineLoop.Backend = backend;
            WindowFrames.Run(backend, 5);
            var button = Middle(init.startGameButton!.targetGraphic!);

            x.Tap(window, XClient.Return);
            Assert.True(WindowFrames.Until(backend, () => init.HasStarted), "Enter did not press New game");
            var fadeIn = Shot("loading-fade-in.png");
            WindowFrames.Run(backend, 25, fadeIn);
            for (var i = 0; i < 120 && StartRun.ActiveScene != init.firstScene; i++) WindowFrames.Run(backend, 1);
            Assert.Equal(init.firstScene, StartRun.ActiveScene);
            // The crescent's lit band, on the left of its picture.
            var moon = CoverPart("Crescent");
            var crescent = Middle(moon) - new Vector3(moon.drawRect.width * 0.3f, 0f, 0f);
            var fadeOut = Shot("loading-fade-out.png");
            WindowFrames.Run(backend, 30, fadeOut);

            var half = (int)(20 * Scale(PngImage.Read(fadeIn)));
            PictureAssert.AtLeast(output, PngImage.Read(fadeIn), button, half, IsDimmedAmber, half * half, "New game half under the cover");
            PictureAssert.AtLeast(output, PngImage.Read(fadeOut), crescent, half, IsDimmedMoonlight, half * 2, "the cover's moon half faded off the stage");
            WindowFrames.Run(backend, 40);
            Assert.Equal(0f, StartRun.Cover.Alpha);
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        });
    }

    private static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, name);

    private static T Named<T>(string name) where T : Component =>
        EngineObject.FindObjectsOfType<T>().Single(c => c.gameObject.name == name);

    private static Image CoverPart(string name) =>
        StartRun.Cover.GetComponentsInChildren<Image>(true).Single(i => i.gameObject.name == name);

    private static Vector3 Middle(Graphic graphic) => new(graphic.drawRect.center.X, graphic.drawRect.center.Y, 0f);

    private static float Scale(PngImage picture) => MathF.Min(picture.Width / 1920f, picture.Height / 1080f);

    private static bool IsAmber((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 140 and < 200 && p.B < 60;

    private static bool IsDimmedAmber((byte R, byte G, byte B, byte A) p) => p.R is > 40 and < 210 && p.G < p.R && p.B < 40;

    private static bool IsLetter((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G > 220 && p.B > 220;

    private static bool IsMoonlight((byte R, byte G, byte B, byte A) p) => p.R > 190 && p.G > 185 && p.B > 170;

    private static bool IsDimmedMoonlight((byte R, byte G, byte B, byte A) p) => p.R is > 60 and < 190 && Math.Abs(p.R - p.G) < 30;

    private static bool IsNightSky((byte R, byte G, byte B, byte A) p) => p.R < 30 && p.G < 30 && p.B < 40 && p.B >= p.R;
}
