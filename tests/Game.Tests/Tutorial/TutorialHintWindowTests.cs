using System.Numerics;
using Code.Infrastructure.FTUE;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Raylib.UI;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Tutorial;

/// <summary>
/// The tutorial's hint in the real window (1280 × 720) under a virtual display (xvfb-run), over Stage01 on a fresh
/// data folder: the first hint at the top centre with its amber edge, clear of the resource bar, then, once
/// the first pack has come out, the next one in its place. The pictures are left beside the test assembly
/// ("tutorial-hint-first.png", "tutorial-hint-second.png") for a person to look at.
/// </summary>
public sealed class TutorialHintWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly StartRunFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public void TheFirstHint_ShowsAtTheTopCentre_ClearOfTheResourceBar_AndGivesWayToTheNextOnceItsStepIsReached()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var backend = TestWindow.Open();
            SceneManager.LoadSceneNow(StageScenes.Stage01);
            EngineLoop.Backend = backend;
            using var ui = DesktopUi.Install(openAudio: false);
            var hints = EngineObject.FindObjectOfType<FtueHints>()!;
            var first = Path.Combine(AppContext.BaseDirectory, "tutorial-hint-first.png");

            WindowFrames.Run(backend, 45, first);

            var panel = hints.group!.GetComponent<Image>()!;
            AssertShown(hints, panel, first, "Step into a cracked circle to wake the dead");
            StartRun.Context.FtueContext.UpdateFtueData(4);
            var second = Path.Combine(AppContext.BaseDirectory, "tutorial-hint-second.png");

            WindowFrames.Run(backend, 75, second);

            AssertShown(hints, panel, second, "Rocks fell by the door: walk over them");
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        });
    }

    private void AssertShown(FtueHints hints, Image panel, string shot, string line)
    {
        Assert.Equal(line, hints.label!.text);
        Assert.Equal(1f, hints.group!.alpha);
        var picture = PngImage.Read(shot);
        var rect = panel.drawRect;
        output.WriteLine($"hint panel at {rect.x}, {rect.y}, {rect.width} × {rect.height} in {picture.Width} × {picture.Height}");
        Assert.InRange(rect.center.X, picture.Width * 0.5f - 2f, picture.Width * 0.5f + 2f);
        Assert.True(rect.yMax < picture.Height && rect.y > picture.Height * 0.6f, "the hint is not near the top");
        foreach (var pill in EngineObject.FindObjectOfType<ResourcesMenu>()!.GetComponentsInChildren<HudBand>())
        {
            var band = pill.GetComponent<Graphic>()!.drawRect;
            Assert.True(band.Intersect(rect).width <= 0f, $"the hint covers {pill.gameObject.name}");
        }
        var edge = hints.group.transform.Find("Edge")!.GetComponent<Image>()!.drawRect.center;
        PictureAssert.AtLeast(output, picture, new Vector3(edge.X, edge.Y, 0f), 3, IsAmber, 12, "the hint's amber edge");
        PictureAssert.AtLeast(output, picture, new Vector3(rect.center.X, rect.center.Y - rect.height * 0.15f, 0f), (int)(rect.width * 0.3f), IsText, 40, "the hint's line");
    }

    // The accent #FFB000, and the text colour #F2F2F2.
    private static bool IsAmber((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 140 and < 200 && p.B < 60;

    private static bool IsText((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 200 && p.B > 200;
}
