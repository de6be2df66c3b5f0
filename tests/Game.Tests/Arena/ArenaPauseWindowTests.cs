using System.Numerics;
using Code.Infrastructure.Enemies;
using Engine.Core;
using Engine.Raylib;
using Engine.Raylib.UI;
using Engine.UI;
using Game.Autoplay;
using Game.Templates.Settings;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Arena;

/// <summary>
/// The arena in the real window under a virtual display (xvfb-run), in this process: the bot plays it headless
/// into its first fight, then the window takes over and Escape is tapped through the X server, pressed and
/// let go before the next frame. The character and every enemy stand while the Paused screen shows, and go
/// on after a second tap; the window stays open throughout. The settings menu is a keyboard menu too: the
/// accent focus frame stands round Resume, Down moves it on and Up brings it back, Enter resumes, and
/// Escape on the menu resumes once through the menu's cancel rather than resuming and pausing again.
/// </summary>
public sealed class ArenaPauseWindowTests(ITestOutputHelper output)
{
    private const int Seed = 1;

    // Frames after the pause in which shots already flying may still land.
    private const int SettleFrames = 30;
    private const int PausedFrames = 60;

    [SkippableFact]
    public void Escape_StopsTheCharacterAndTheEnemies_ShowsPaused_AndASecondEscapeLetsThemGo()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var (keys, backend, window) = TestWindow.OpenForKeys();
            using var x = keys;
            var world = ArenaWorld.Load(Seed);
            AutoplayHook.AddBot();
            Assert.True(world.StepUntil(() => Enemies().Length >= 2, 3600) > 0, "the bot met no enemies");
            using var ui = DesktopUi.Install(openAudio: false);
            EngineLoop.Backend = backend;
            var pause = world.parts.settingsMenu;
            x.MovePointer(window, 4, 4);

            x.Tap(window, XClient.Escape);
            Assert.True(WindowFrames.Until(backend, () => pause.IsPaused), "the tap of Escape did not pause");
            WindowFrames.Run(backend, SettleFrames);
            var standing = Positions(world);
            var shot = Path.Combine(AppContext.BaseDirectory, "arena-paused.png");
            WindowFrames.Run(backend, PausedFrames, shot);

            foreach (var (thing, at) in standing) Assert.True(Vector3.Distance(at, thing.position) < 1e-3f, $"{thing.name} moved while paused");
            Assert.True(pause.menuContainer!.activeInHierarchy);
            AssertPausedPanel(PngImage.Read(shot));
            Assert.False(backend.ShouldClose);

            x.Tap(window, XClient.Escape);
            Assert.True(WindowFrames.Until(backend, () => !pause.IsPaused), "the second tap of Escape did not resume");
            WindowFrames.Run(backend, PausedFrames);

            Assert.Contains(standing, s => s.thing is not null && Vector3.Distance(s.at, s.thing.position) > 0.2f);
            Assert.False(pause.menuContainer!.activeInHierarchy);
            Assert.False(backend.ShouldClose || EngineLoop.QuitRequested);
        });
    }

    [SkippableFact]
    public void ThePausedScreen_FramesResume_EnterResumes_AndEscapeResumesOnce()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var (keys, backend, window) = TestWindow.OpenForKeys();
            using var x = keys;
            var world = ArenaWorld.Load(Seed);
            using var ui = DesktopUi.Install(openAudio: false);
            EngineLoop.Backend = backend;
            var pause = world.parts.settingsMenu;
            var changes = new List<bool>();
            pause.OpenChanged += changes.Add;
            // The pointer rests in a corner the panel leaves free, so its hover does not take the focus.
            x.MovePointer(window, 4, 4);
            WindowFrames.Run(backend, 5);

            Tap(x, window, backend, XClient.Escape, () => pause.IsPaused, "Escape did not pause");
            var resume = Array.Find(pause.menuContainer!.GetComponentsInChildren<Button>(), b => b.name == SettingsMenuTemplate.ResumeLabel)!;
            var shot = Path.Combine(AppContext.BaseDirectory, "arena-paused-focus.png");
            WindowFrames.Run(backend, 10, shot);
            output.WriteLine($"paused screenshot with the focus: {shot}");
            FocusFramePicture.AssertFramed(output, PngImage.Read(shot), (Image)resume.targetGraphic!);
            x.Tap(window, XClient.Down);
            WindowFrames.Run(backend, 10);
            Assert.False(resume.hasFocus, "Down did not move the focus off Resume");
            Assert.True(pause.IsPaused, "the arrow left the pause");
            x.Tap(window, XClient.Up);
            WindowFrames.Run(backend, 10);
            Assert.True(resume.hasFocus, "Up did not bring the focus back to Resume");
            Tap(x, window, backend, XClient.Return, () => !pause.IsPaused, "Enter on Resume did not resume");
            Tap(x, window, backend, XClient.Escape, () => pause.IsPaused, "Escape did not pause again");
            Tap(x, window, backend, XClient.Escape, () => !pause.IsPaused, "Escape on the Paused screen did not resume");
            WindowFrames.Run(backend, 30);

            Assert.Equal(new[] { true, false, true, false }, changes);
            Assert.False(backend.ShouldClose || EngineLoop.QuitRequested);
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        });
    }

    private static void Tap(XClient x, nuint window, RaylibBackend backend, uint key, Func<bool> done, string failure)
    {
        x.Tap(window, key);
        Assert.True(WindowFrames.Until(backend, done), failure);
    }

    private static EnemyHealthDisplay[] Enemies() => EngineObject.FindObjectsOfType<EnemyHealthDisplay>();

    private static List<(Transform thing, Vector3 at)> Positions(ArenaWorld world)
    {
        var list = new List<(Transform, Vector3)> { (world.character.transform, world.feet) };
        foreach (var enemy in Enemies()) list.Add((enemy.transform, enemy.transform.position));
        return list;
    }


    // The bright lettering of "Paused" in the panel's upper-left corner, and the amber Resume button in its
    // right column, above New game and Quit.
    private void AssertPausedPanel(PngImage picture)
    {
        output.WriteLine($"paused screenshot: {AppContext.BaseDirectory}arena-paused.png");
        var scale = Scale(picture);
        var middle = new Vector3(picture.Width * 0.5f, picture.Height * 0.5f, 0f);
        PictureAssert.AtLeast(output, picture, middle + new Vector3(-560f * scale, 358f * scale, 0f), (int)(60 * scale), p => p.R > 200 && p.G > 200 && p.B > 200, 300, "Paused title");
        PictureAssert.AtLeast(output, picture, middle + new Vector3(300f * scale, -164f * scale, 0f), (int)(20 * scale), p => p.R > 220 && p.G is > 150 and < 200 && p.B < 60, 200, "Resume button");
    }

    private static float Scale(PngImage picture) => MathF.Min(picture.Width / 1920f, picture.Height / 1080f);
}
