/*
 * Starts the game through GameStartup.Start with different options and looks at what each leaves
 * behind: event files, the master mute or the opening log line. All of it lands in static services
 * and one temporary data folder, so Dispose resets the services first and deletes the folder last.
 */
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Game.CommandLine;
using Game.Runtime;
using Game.Tests.Support;

namespace Game.Tests.Runtime;

/// <summary>The command-line switches that start-up hands on to the services.</summary>
public sealed class StartupSwitchesTests : IDisposable
{
    private readonly TempFolder temp = new();

    /// <summary>
    /// The log and the data folder lock are let go before the folder they belong to is deleted.
    /// </summary>
    public void Dispose()
    {
        AnalyticsService.ShutdownShared(TimeSpan.Zero);
        AnalyticsService.DisabledByCommandLine = false;
        AudioManager.masterMute = false;
        Log.CloseFile();
        DataFolderLock.Release();
        AppPlatform.Configure(null);
        EngineLoop.Reset();
        temp.Dispose();
    }

    /// <summary>
    /// Starts the game, logs one event and returns the lines of all event files, or none if the
    /// analytics folder was never made.
    /// </summary>
    private string[] EventLinesAfterOneEvent(bool noAnalytics)
    {
        EngineLoop.Reset();
        // The shared service is made on first use over the data folder of that moment: start from none.
        AnalyticsService.ShutdownShared(TimeSpan.Zero);
        GameStartup.Start(new GameOptions { Headless = true, DataDirectory = temp.Path, NoAnalytics = noAnalytics });
        new FirebaseAnalyticsProvider(new GameContext()).LogEvent(new RateUsViewEvent("rate_us_view"));
        // Shut down before the files are read, so the event has to be on disk by then.
        AnalyticsService.ShutdownShared(TimeSpan.Zero);
        var folder = Path.Combine(temp.Path, "analytics");
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "events-*.jsonl").SelectMany(File.ReadAllLines).ToArray()
            : Array.Empty<string>();
    }

    [Fact]
    public void NoAnalytics_KeepsEventsOutOfTheDataFolder()
    {
        Assert.Empty(EventLinesAfterOneEvent(noAnalytics: true));
        // An empty folder alone would also fit analytics turned off by the environment; the flag
        // shows that the switch itself was handed on.
        Assert.True(AnalyticsService.DisabledByCommandLine);
    }

    [Fact]
    public void WithoutTheSwitch_TheEventIsRecorded()
    {
        // Where the environment turns analytics off there is no event to find, so the test ends
        // here.
        if (AnalyticsService.DisabledByEnvironment) return;
        Assert.Contains(EventLinesAfterOneEvent(noAnalytics: false), l => l.Contains("rate_us_view", StringComparison.Ordinal));
    }

    [Fact]
    public void Mute_SetsTheMasterMute()
    {
        GameStartup.Start(new GameOptions { Headless = true, DataDirectory = temp.Path, Mute = true });
        Assert.True(AudioManager.masterMute);
    }

    /// <summary>
    /// With neither switch set, the start is windowed.
    /// </summary>
    [Theory]
    [InlineData(true, false, "starting headless")]
    [InlineData(false, true, "starting fullscreen")]
    [InlineData(false, false, "starting windowed")]
    public void TheLogSaysHowTheRunStarts(bool headless, bool fullscreen, string expected)
    {
        GameStartup.Start(new GameOptions { Headless = headless, Fullscreen = fullscreen, DataDirectory = temp.Path });
        // Closed first so that the whole log is written out and free to be read.
        Log.CloseFile();

        Assert.Contains(expected, File.ReadAllText(Path.Combine(temp.Path, GameStartup.LogFolderName, GameStartup.LogFileName)));
    }
}
