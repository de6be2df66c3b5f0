using Engine.Core;
using Engine.Raylib;
using Engine.Raylib.UI;
using Engine.UI;
using Game.Tests.Support;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Arena;

/// <summary>
/// The Paused screen as a keyboard menu, in the real window under a virtual display (xvfb-run), its keys
/// tapped through the X server: the accent focus frame stands round Resume, an arrow with nowhere to go
/// leaves it there, Enter resumes, and Escape on the screen resumes once through the menu's cancel rather
/// than resuming and pausing again.
/// </summary>
public sealed class ArenaPauseKeysWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void ThePausedScreen_FramesResume_EnterResumes_AndEscapeResumesOnce()
    {
        WindowDisplay.Require();
        using var x = XClient.Open() ?? throw new InvalidOperationException("DISPLAY is set but the X server cannot be reached.");
        var backend = TestWindow.Open();
        var window = x.FindWindow(Environment.ProcessId);
        Assert.True(window != 0 && RL.IsWindowFocused(), "the test's window is not on the display, or has no focus");
        var world = ArenaWorld.Load();
        using var ui = DesktopUi.Install(openAudio: false);
        EngineLoop.Backend = backend;
        var pause = world.parts.pause;
        var changes = new List<bool>();
        pause.PausedChanged += changes.Add;
        Frames(backend, 5);

        Tap(x, window, backend, XClient.Escape, () => pause.IsPaused, "Escape did not pause");
        var resume = pause.pausedView!.GetComponentInChildren<Button>()!;
        var shot = Path.Combine(AppContext.BaseDirectory, "arena-paused-focus.png");
        Frames(backend, 10, shot);
        AssertFramed(PngImage.Read(shot), (Image)resume.targetGraphic!);
        x.Tap(window, XClient.Down);
        Frames(backend, 10);
        Assert.True(resume.hasFocus && pause.IsPaused, "the arrow took the focus off Resume or left the pause");
        Tap(x, window, backend, XClient.Return, () => !pause.IsPaused, "Enter on Resume did not resume");
        Tap(x, window, backend, XClient.Escape, () => pause.IsPaused, "Escape did not pause again");
        Tap(x, window, backend, XClient.Escape, () => !pause.IsPaused, "Escape on the Paused screen did not resume");
        Frames(backend, 30);

        Assert.Equal(new[] { true, false, true, false }, changes);
        Assert.False(backend.ShouldClose || EngineLoop.QuitRequested);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    private static void Tap(XClient x, nuint window, RaylibBackend backend, uint key, Func<bool> done, string failure)
    {
        x.Tap(window, key);
        for (var i = 0; i < 30 && !done(); i++) Frames(backend, 1);
        Assert.True(done(), failure);
    }

    private static void Frames(RaylibBackend backend, int count, string? screenshotOfLast = null)
    {
        for (var i = 1; i <= count; i++)
        {
            backend.PollEvents();
            EngineLoop.Step(ArenaWorld.FrameSeconds);
            if (i == count && screenshotOfLast is not null) backend.TakeScreenshot(screenshotOfLast);
            backend.PaceFrame();
        }
    }

    // The frame: an accent band 5 to 9 reference pixels outside the amber button, the panel's dark gap
    // between them.
    private void AssertFramed(PngImage picture, Image button)
    {
        output.WriteLine($"paused screenshot with the focus: {AppContext.BaseDirectory}arena-paused-focus.png");
        var r = button.drawRect;
        var s = button.drawScale.Y;
        var band = Count(picture, r, 5.5f * s, 8.5f * s, 24f * s);
        var gap = Count(picture, r, 1f * s, 4f * s, 24f * s);
        output.WriteLine($"button {r}, scale {s}: accent in the frame band {band.accent}/{band.all}, in the gap {gap.accent}/{gap.all}");
        Assert.True(band.accent > band.all * 0.6f, "no accent frame round Resume");
        Assert.True(gap.accent < gap.all * 0.1f, "no dark gap between Resume and its frame");
    }

    // Pixels between two rectangles round r, grown by inner and outer pixels, and how many are accent; the
    // squares of side corner at the corners are left out, where the frame and the button round off.
    private static (int accent, int all) Count(PngImage picture, Rect r, float inner, float outer, float corner)
    {
        int accent = 0, all = 0;
        for (var y = (int)(r.yMin - outer); y <= (int)(r.yMax + outer); y++)
        {
            for (var xp = (int)(r.xMin - outer); xp <= (int)(r.xMax + outer); xp++)
            {
                var dx = MathF.Max(r.xMin - xp, xp - r.xMax);
                var dy = MathF.Max(r.yMin - y, y - r.yMax);
                var d = MathF.Max(dx, dy);
                if (d < inner || d > outer) continue;
                var nearCorner = MathF.Abs(xp - r.center.X) > r.width * 0.5f - corner && MathF.Abs(y - r.center.Y) > r.height * 0.5f - corner;
                if (nearCorner) continue;
                all++;
                var p = picture.Pixel(xp, picture.Height - 1 - y);
                if (p.R > 220 && p.G is > 150 and < 200 && p.B < 60) accent++;
            }
        }
        return (accent, all);
    }
}
