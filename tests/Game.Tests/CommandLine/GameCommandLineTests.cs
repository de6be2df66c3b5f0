/*
 * Feeds whole command lines to GameCommandLine and checks the outcome, exit code, text and options
 * that come back. The lines go through the Read helper, which builds a new parser over two known
 * scenes, so no state passes from one test to the next. The tests cover refused input, the
 * defaults with and without a window, the landing place of each value, and help.
 */
using Game.CommandLine;

namespace Game.Tests.CommandLine;

public class GameCommandLineTests
{
    private static readonly string[] Scenes = ["Start", "Arena"];

    /// <summary>
    /// Splits at spaces only and knows no quoting, so an argument in these lines cannot hold a
    /// space. An empty line becomes no arguments at all.
    /// </summary>
    private static CommandLineResult Read(string line) =>
        new GameCommandLine(Scenes).Read(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// NaN and Infinity are valid float texts, and NaN is false in every comparison, so a plain
    /// "not above zero" check would let it through. Scene names are matched by case, as "start" is
    /// refused beside "Start". Some rows are wrong only in combination: a screenshot in a headless
    /// run, a screenshot frame without a screenshot, or frame 11 of a run that ends after 10.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--frames 2.5", "--frames")]
    [InlineData("--frames -1", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--fixed-dt 0", "--fixed-dt")]
    [InlineData("--fixed-dt -0.01", "--fixed-dt")]
    [InlineData("--fixed-dt 1.01", "--fixed-dt")]
    [InlineData("--fixed-dt NaN", "--fixed-dt")]
    [InlineData("--fixed-dt Infinity", "--fixed-dt")]
    [InlineData("--seed twelve", "--seed")]
    [InlineData("--save-interval 0", "--save-interval")]
    [InlineData("--save-interval -1", "--save-interval")]
    [InlineData("--save-interval NaN", "--save-interval")]
    [InlineData("--save-interval Infinity", "--save-interval")]
    [InlineData("--scene start", "--scene")]
    [InlineData("--scene Nowhere", "--scene")]
    [InlineData("--headless --screenshot shot.png", "--screenshot")]
    [InlineData("--screenshot shot.jpg", "--screenshot")]
    [InlineData("--screenshot-frame 3", "--screenshot-frame")]
    [InlineData("--screenshot shot.png --screenshot-frame 0", "--screenshot-frame")]
    [InlineData("--frames 10 --screenshot shot.png --screenshot-frame 11", "--screenshot-frame")]
    [InlineData("--fullscreen --windowed", "--fullscreen")]
    [InlineData("--headless stray", "stray")]
    public void Read_BadFlagOrValue_IsAUsageErrorNamingIt(string line, string named)
    {
        var result = Read(line);

        Assert.Equal(CommandLineOutcome.Error, result.Outcome);
        Assert.Equal(2, result.ExitCode);
        // Only the flag or stray word must appear in the message; its wording is free to change.
        Assert.Contains(named, result.Text);
    }

    [Fact]
    public void Read_Headless_DefaultsToSixHundredFixedFramesOfOneSixtieth()
    {
        var options = Read("--headless").Options!;

        Assert.Equal(600, options.FrameLimit);
        // Exact equality holds only while the parser's default is the same float as 1f / 60f; a
        // rounded 0.0167 would fail.
        Assert.Equal(1f / 60f, options.FrameDeltaTime);
        Assert.Null(options.Seed);
        Assert.Equal("Start", options.Scene);
        Assert.Null(options.SaveInterval);
    }

    [Fact]
    public void Read_Windowed_RunsUntilClosedOnTheWallClock_UnlessToldOtherwise()
    {
        var plain = Read("").Options!;
        var limited = Read("--frames 30 --fixed-dt 0.02").Options!;

        // Zero stands for no limit. It can't be asked for, since "--frames 0" is refused, so it
        // only comes from leaving the flag out.
        Assert.Equal(0, plain.FrameLimit);
        // Null means that no fixed step is set and frames follow the real clock.
        Assert.Null(plain.FrameDeltaTime);
        Assert.Equal(30, limited.FrameLimit);
        Assert.Equal(0.02f, limited.FrameDeltaTime);
    }

    [Fact]
    public void Read_EveryFlag_LandsInItsOption()
    {
        // One line has to be valid as a whole, so it leaves out --headless, which refuses a
        // screenshot, and --windowed, which clashes with --fullscreen, and it keeps screenshot
        // frame 20 within the 30 frames. The -7 must be read as the seed's value and not as a
        // flag, and "s.PNG" shows that the extension may be in capitals.
        var result = Read("--frames 30 --fixed-dt 0.5 --seed -7 --data-dir d --scene Arena --autoplay --save-interval 0.25 "
            + "--screenshot s.PNG --screenshot-frame 20 --report r.json --benchmark --fullscreen --mute --no-analytics");

        Assert.Equal(CommandLineOutcome.Run, result.Outcome);
        var o = result.Options!;
        Assert.Equal((30, 0.5f, -7, "d", "Arena"), (o.Frames, o.FixedDeltaTime, o.Seed, o.DataDirectory, o.Scene));
        Assert.Equal(("s.PNG", 20, "r.json"), (o.ScreenshotPath, o.ScreenshotFrame, o.ReportPath));
        Assert.Equal(0.25f, o.SaveInterval);
        Assert.True(o.Autoplay && o.Benchmark && o.Fullscreen && o.Mute && o.NoAnalytics);
        Assert.False(o.Headless || o.Windowed);
    }

    [Fact]
    public void Read_ResponseFileSyntax_IsTakenLiterally()
    {
        using var temp = new Support.TempFolder();
        var file = temp.File("args.rsp");
        // The file exists and holds a valid flag, so if "@" were expanded the run would turn
        // headless and the report path would be lost; both are checked below.
        File.WriteAllText(file, "--headless");

        var result = Read("--report @" + file);

        Assert.Equal("@" + file, result.Options!.ReportPath);
        Assert.False(result.Options.Headless);
    }

    [Fact]
    public void Read_Help_IsInfoWithExitZeroAndTheFlagDescriptions()
    {
        var result = Read("--help");

        Assert.Equal(CommandLineOutcome.Info, result.Outcome);
        // Help is told apart from a usage error by its exit code, 0 against 2.
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--fixed-dt <S>", result.Text);
    }
}
