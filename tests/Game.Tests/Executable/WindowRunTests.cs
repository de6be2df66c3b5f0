/*
 * Launches the built game with a real window and judges it from outside, by its exit code, console
 * text, log, report and screenshot. Two tests cover runs that succeed, and two change the
 * environment so that the window cannot be opened and expect exit code 1 with a readable reason.
 * The picture is checked by sampling pixels and by counting pixels of a given colour inside a
 * region, so small differences in rendering do not fail the test.
 */
using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>The real window, under a virtual display (xvfb-run). Without DISPLAY the screenshot and driver tests
/// are reported as skipped; the no-display test runs anywhere.</summary>
public class WindowRunTests
{
    [SkippableFact]
    public void WindowedRun_Screenshot_ShowsTheTitleOverTheMoorAtDusk_WithNewGameUnderIt()
    {
        WindowDisplay.Require();
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");

        // The shot is asked for at frame 20 of 30, which leaves the run frames to spare after it.
        var run = GameProcess.Run("--frames", "30", "--screenshot", shot, "--screenshot-frame", "20", "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Read(shot);
        // The size may be off by 64 either way, so widths from 1216 to 1344 and heights from 656
        // to 784 pass. The later positions are therefore worked out from the size of the image.
        Assert.InRange(image.Width, 1280 - 64, 1280 + 64);
        Assert.InRange(image.Height, 720 - 64, 720 + 64);
        // The night sky in the top corner, the dark moor in the bottom one.
        AssertNear(image.Pixel(8, 8), 0x08, 0x0B, 0x12);
        AssertNear(image.Pixel(image.Width - 8, image.Height - 8), 0x0D, 0x11, 0x12);
        var w = image.Width;
        var h = image.Height;
        // The multiplication comes first because these are integers and 15 / 100 would be 0. At
        // 1280 by 720 the region runs from x 320 to 960 and y 108 to 252.
        Assert.True(Count(image, w / 4, h * 15 / 100, w * 3 / 4, h * 35 / 100, IsTitleWhite) > 500, "no bright title in the upper middle");
        // At 1280 by 720 this is x 512 to 768 and y 345 to 403, a narrow band below the title's
        // region.
        Assert.True(Count(image, w * 2 / 5, h * 48 / 100, w * 3 / 5, h * 56 / 100, IsAccent) > 100, "no amber New game under the title");
    }

    [SkippableFact]
    public void WindowedRun_ReportsTheRateItShowedFramesAt_HeldToTheGamesCap()
    {
        WindowDisplay.Require();
        using var temp = new TempFolder();
        var reportPath = temp.File("r.json");

        var run = GameProcess.Run("--scene", "Stage03", "--autoplay", "--frames", "240", "--benchmark", "--report", reportPath, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        using var report = System.Text.Json.JsonDocument.Parse(File.ReadAllText(reportPath));
        var fps = report.RootElement.GetProperty("fps").GetDouble();
        var intervalP99 = report.RootElement.GetProperty("frameIntervalMsP99").GetDouble();
        // At most the cap of 60 (and a little for the clock's rounding); how far below it a busy machine stays
        // is for the benchmarks to say.
        Assert.InRange(fps, 1, 60.5);
        // The same cap seen as time: 1000 / 60.5 is about 16.53 ms, so a shorter 99th percentile
        // would mean frames shown faster than the cap allows. The upper limit of 1000 ms matches
        // the lower limit of 1 frame a second.
        Assert.InRange(intervalP99, 1000 / 60.5, 1000);
        Assert.Contains("fps", run.Output);
        Assert.Contains("frame interval ms p99", run.Output);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void WindowedRun_WithoutAReachableDisplay_FailsWithAMessageInsteadOfCrashing(string? display)
    {
        using var temp = new TempFolder();
        // WAYLAND_DISPLAY is given no value as well, so that a Wayland session on the machine
        // running the test does not offer the game another way to open its window.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

        var run = GameProcess.Run(environment, "--frames", "5", "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("Could not open a window", run.Error);
        Assert.Contains("--headless", run.Error);
        Assert.Contains("Could not open a window", LogOf(temp));
    }

    [SkippableFact]
    public void WindowedRun_WithoutOpenGl33_FailsWithTheReasonOnTheConsoleAndInTheLog()
    {
        WindowDisplay.Require();
        using var temp = new TempFolder();
        // Mesa's drivers then offer OpenGL 2.1 only, as an old graphics card does.
        var environment = new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };

        var run = GameProcess.Run(environment, "--frames", "5", "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("OpenGL 3.3", run.Error);
        var log = LogOf(temp);
        Assert.Contains("Could not open a window", log);
        Assert.Contains("OpenGL 3.3", log);
    }

    private static string LogOf(TempFolder temp) => File.ReadAllText(Path.Combine(temp.File("data"), "logs", "bleakmoor.log"));

    /// <summary>
    /// Each colour channel may differ by 6, so an expected 0x08 accepts 2 to 14. Alpha is not
    /// compared.
    /// </summary>
    private static void AssertNear((byte R, byte G, byte B, byte A) pixel, int r, int g, int b)
    {
        Assert.InRange(pixel.R, r - 6, r + 6);
        Assert.InRange(pixel.G, g - 6, g + 6);
        Assert.InRange(pixel.B, b - 6, b + 6);
    }

    // Text #F2F2F2 and accent #FFB000, with room for anti-aliasing.
    private static bool IsTitleWhite((byte R, byte G, byte B, byte A) p) => p.R >= 200 && p.G >= 200 && p.B >= 200;

    /// <summary>
    /// The accent itself is 255, 176, 0 and passes. The low limit on blue keeps white text out,
    /// since IsTitleWhite needs a blue of at least 200.
    /// </summary>
    private static bool IsAccent((byte R, byte G, byte B, byte A) p) => p.R >= 200 && p.G is >= 130 and <= 210 && p.B <= 80;

    /// <summary>
    /// The right and bottom edges are left out, so x1 and y1 may equal the image's width and
    /// height. An empty region gives 0.
    /// </summary>
    private static int Count(PngImage image, int x0, int y0, int x1, int y1, Func<(byte, byte, byte, byte), bool> match)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (match(image.Pixel(x, y))) n++;
            }
        }
        return n;
    }
}
