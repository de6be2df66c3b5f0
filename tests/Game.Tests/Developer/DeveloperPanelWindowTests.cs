using System.Numerics;
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.Raylib.UI;
using Engine.UI;
using Game.Templates.Developer;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Developer;

/// <summary>
/// The developer tools in the real window under a virtual display, in this process: the game launched into its
/// saved arena with a remote developer list naming this install, the "DEV" toggle under the gear, and F9 tapped
/// through the X server opening the panel with the amber resources button framed by the focus. The picture is
/// left beside the test assembly ("developer-panel-window.png") for a person to look at.
/// </summary>
public sealed class DeveloperPanelWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void OnADeveloperDevice_F9OpensThePanelUnderTheGear_WithItsButtonsInTheAccentAndTrack()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var (keys, backend, window) = TestWindow.OpenForKeys();
            using var x = keys;
            using var run = new DeveloperRun();
            run.LaunchIntoStage(run.InstallId);
            run.WaitForFetch();
            Assert.True(StartRun.StepUntil(() => StartRun.Cover.Alpha == 0f, 300) >= 0, "the loading cover never went");
            using var ui = DesktopUi.Install(openAudio: false);
            EngineLoop.Backend = backend;
            x.MovePointer(window, 4, 4);
            WindowFrames.Run(backend, 5);

            x.Tap(window, XClient.F9);
            Assert.True(WindowFrames.Until(backend, () => run.Panel.IsOpen), "F9 did not open the developer panel");
            var shot = Path.Combine(AppContext.BaseDirectory, "developer-panel-window.png");
            WindowFrames.Run(backend, 20, shot);
            output.WriteLine($"developer panel: {shot}");

            var picture = PngImage.Read(shot);
            var half = (int)(16 * Scale(picture));
            var resources = Graphic(DeveloperPanelTemplate.ResourcesLabel);
            Assert.Same(resources.GetComponent<Button>(), run.Panel.focusScope!.current);
            PictureAssert.AtLeast(output, picture, Middle(resources), half, IsAmber, half * half, "the resources button");
            PictureAssert.AtLeast(output, picture, Middle(Graphic("Developer Toggle")), half, IsAmber, half / 2, "the DEV lettering");
            PictureAssert.AtLeast(output, picture, Middle(Graphic(DeveloperPanelTemplate.DeleteLabel)), half, IsDanger, half / 2, "the delete lettering");
            x.Tap(window, XClient.Escape);
            Assert.True(WindowFrames.Until(backend, () => !run.Panel.IsOpen), "Escape did not fold the panel");
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        });
    }

    private static Graphic Graphic(string name) =>
        Array.Find(EngineObject.FindObjectsOfType<Image>(true), i => i.name == name) ?? throw new InvalidOperationException($"No \"{name}\".");

    private static float Scale(PngImage picture) => MathF.Min(picture.Width / 1920f, picture.Height / 1080f);

    private static Vector3 Middle(Graphic graphic) => new(graphic.drawRect.center.X, graphic.drawRect.center.Y, 0f);

    // The accent #FFB000.
    private static bool IsAmber((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 140 and < 200 && p.B < 60;

    // The danger red #E5484D.
    private static bool IsDanger((byte R, byte G, byte B, byte A) p) => p.R > 190 && p.G < 110 && p.B < 120;
}
