/*
 * Runs AnalyticsService against a temporary data folder and reads the day files back through
 * AnalyticsLines. The tests cover file rotation and limits, the three ways to turn recording off,
 * redaction of personal text, write failures and the choice of collector address. Most build the
 * service through the Service helper, whose clock reads the now field, so a test moves time by
 * assigning that field. Switches that belong to the whole process, such as the command line flag
 * and the environment variable, are put back in finally blocks.
 */
using Code.Infrastructure.Analytics;
using Engine.Core;
using Engine.Platform;
using Code.Infrastructure.Tests.SaveLoad;

namespace Code.Infrastructure.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    /// <summary>
    /// Two seconds before midnight UTC, so a small step crosses into the next day's file.
    /// </summary>
    private DateTime now = new(2025, 3, 1, 23, 59, 58, DateTimeKind.Utc);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Events_GoToOneFileADayWithTheirTimeAndInstallId()
    {
        using (var service = Service())
        {
            Log(service, "a");
            // 23:59:58 plus 3 seconds is 00:00:01 on 2 March, so "b" opens a second file.
            now = now.AddSeconds(3);
            Log(service, "b");
        }

        // A second service on the same folder has to append to the existing day file and reuse the
        // install id, which the last assertion checks across the three lines.
        using (var again = Service()) Log(again, "c");

        Assert.Equal(new[] { "events-20250301.jsonl", "events-20250302.jsonl" }, AnalyticsLines.Files(folder.Path));
        var lines = AnalyticsLines.Events(folder.Path);
        Assert.Equal("2025-03-01T23:59:58.000Z", lines[0].GetProperty("time").GetString());
        Assert.Equal("2025-03-02T00:00:01.000Z", lines[1].GetProperty("time").GetString());
        var installId = lines[0].GetProperty("install_id").GetString();
        Assert.True(Guid.TryParseExact(installId, "N", out _));
        Assert.All(lines, l => Assert.Equal(installId, l.GetProperty("install_id").GetString()));
    }

    [Fact]
    public void OnlyTheNewestDayFiles_AreKept()
    {
        // Five days from 1 to 5 March with MaxFiles at 3 leave the files of the 3rd, 4th and 5th.
        using var service = Service(o => new AnalyticsOptions { DataFolder = o.DataFolder, UtcNow = o.UtcNow, MaxFiles = 3 });

        for (var day = 0; day < 5; day++)
        {
            Log(service, "e");
            now = now.AddDays(1);
        }

        Assert.Equal(
            new[] { "events-20250303.jsonl", "events-20250304.jsonl", "events-20250305.jsonl" },
            AnalyticsLines.Files(folder.Path));
    }

    [Fact]
    public void ADayFile_StopsGrowingAtItsSizeCap()
    {
        using var service = Service(o => new AnalyticsOptions { DataFolder = o.DataFolder, UtcNow = o.UtcNow, MaxFileBytes = 1000 });

        for (var i = 0; i < 20; i++) Log(service, "e");

        var file = Path.Combine(folder.Path, "analytics", AnalyticsLines.Files(folder.Path).Single());
        // The lower bounds show that something was written. The upper bounds show that the file
        // stayed within 1000 bytes and that at least one of the 20 events was dropped.
        Assert.InRange(new FileInfo(file).Length, 1, 1000);
        Assert.InRange(AnalyticsLines.Lines(folder.Path).Length, 1, 19);
    }

    [Fact]
    public void TurnedOffBySetting_RecordsNothing()
    {
        using var service = Service(o => new AnalyticsOptions { DataFolder = o.DataFolder, Enabled = false });
        Log(service, "off");

        // Recording can be turned on after construction. The event logged while it was off is
        // dropped, not queued, so "on" is the single line.
        service.Enabled = true;
        Log(service, "on");

        Assert.Equal("on", Assert.Single(AnalyticsLines.Events(folder.Path)).GetProperty("event").GetString());
    }

    [Fact]
    public void TurnedOffByTheCommandLine_RecordsNothing()
    {
        using var service = Service();
        // The flag is static and is set after the service exists, so it is honoured when an event
        // is logged. Left set, it would silence services in later tests too, hence the finally.
        AnalyticsService.DisabledByCommandLine = true;
        try
        {
            Log(service, "e");

            Assert.False(service.IsRecording);
            Assert.Empty(AnalyticsLines.Files(folder.Path));
        }
        finally
        {
            AnalyticsService.DisabledByCommandLine = false;
        }
    }

    [Fact]
    public void TurnedOffByTheEnvironment_RecordsNothing()
    {
        using var service = Service();
        // The earlier value is kept so that finally can restore it. If it was null, setting null
        // removes the variable again.
        var before = Environment.GetEnvironmentVariable(AnalyticsService.DisableVariable);
        Environment.SetEnvironmentVariable(AnalyticsService.DisableVariable, "1");
        try
        {
            Log(service, "e");

            Assert.Empty(AnalyticsLines.Files(folder.Path));
        }
        finally
        {
            Environment.SetEnvironmentVariable(AnalyticsService.DisableVariable, before);
        }
    }

    /// <summary>
    /// Covers mail addresses, home paths of several systems and their percent-encoded forms.
    /// "player%2540example.com" is encoded twice: %25 decodes to %, which leaves %40, and that
    /// decodes to @. The false cases guard against redacting ordinary ids, dates, room pairs and a
    /// lone percent sign.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("mail me: first.last+tag@mail.example.org", true)]
    [InlineData("/home/alice/.local/share/Bleakmoor", true)]
    [InlineData("/Users/bob/Library", true)]
    [InlineData(@"C:\Users\carol\AppData", true)]
    [InlineData("c:/users/dave/saves", true)]
    [InlineData("~/saves", true)]
    [InlineData("/var/home/erin/.local/share/Bleakmoor", true)]
    [InlineData("/mnt/c/Users/frank/AppData", true)]
    [InlineData(@"\\wsl$\Ubuntu\home\gus\saves", true)]
    [InlineData("player@localhost", true)]
    [InlineData("player%40example.com", true)]
    [InlineData("%2Fhome%2Fhana%2Fsaves", true)]
    [InlineData("player%2540example.com", true)]
    [InlineData("completion 50%", false)]
    [InlineData("rocks_100", false)]
    [InlineData("Stage01", false)]
    [InlineData("mob_skeleton", false)]
    [InlineData("4_12.5_250_30_WeaponId1", false)]
    [InlineData("R1R2 R2R3", false)]
    [InlineData("2025-03-01 10:20:30", false)]
    [InlineData("buy_weapon_WeaponId2", false)]
    public void PersonalText_NeverReachesAnEvent(string text, bool personal)
    {
        using (var service = Service())
        {
            // User properties travel on each event line, so the property is set first and the same
            // text is checked in both places.
            service.SetUserProperty("install_date", text);
            service.LogEvent("e", new[] { AnalyticsParameter.String("p", text) });
        }

        var line = Assert.Single(AnalyticsLines.Events(folder.Path));
        var expected = personal ? AnalyticsPrivacy.Redacted : text;
        Assert.Equal(expected, AnalyticsLines.Value(line, "p").GetString());
        Assert.Equal(expected, line.GetProperty("user_properties").GetProperty("install_date").GetString());
    }

    [Fact]
    public void TheUsersOwnHomeFolder_IsPersonal()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With no home folder, or just "/", there is no user-specific path to recognise, so the
        // test ends early.
        if (home.Length <= 1) return;

        Assert.True(AnalyticsPrivacy.LooksPersonal(Path.Combine(home, "game", "save")));
    }

    [Fact]
    public void AnUnwritableFolder_CostsEventsNotTheGame()
    {
        // A plain file stands where the data folder should be, so no subfolder can be created
        // under it, whatever rights the test runs with.
        var blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "");
        using var service = new AnalyticsService(new AnalyticsOptions { DataFolder = blocked });

        var failure = Record.Exception(() => Log(service, "e"));

        Assert.Null(failure);
    }

    [SkippableFact]
    public void EventsAFullDiskRefused_AreHeldBackAndWrittenWholeOnceThereIsRoom()
    {
        // Writes to /dev/full fail as if the disk were full. Where the device is missing, the test
        // is reported as skipped, not passed.
        Skip.IfNot(File.Exists("/dev/full"), "this system has no /dev/full");
        // The failure counts are shared state outside the service, so they are cleared before this
        // test reads them.
        WriteFailures.Reset();
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }

        var day = Path.Combine(folder.Path, "analytics", "events-20250301.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(day)!);
        // The day file's name must match the date in now. Linking it to /dev/full makes the
        // service's own writes to that file fail.
        File.CreateSymbolicLink(day, "/dev/full");
        // This class has its own Log method, so the engine's log needs its full name here.
        Engine.Core.Log.MessageLogged += Listen;
        try
        {
            using var service = Service();
            Log(service, "a");
            Log(service, "b");
            // The second event waits for the retry delay after the first failure.
            Assert.InRange(WriteFailures.Count(AnalyticsService.FailureKind), 1, 2);
            // Removes the link, not the device, so the next write creates a real file. The service
            // is disposed on leaving the try block, and that writes the held events before the
            // listener is removed.
            File.Delete(day);
        }
        finally
        {
            Engine.Core.Log.MessageLogged -= Listen;
        }

        // Both events must appear once and in order, with a single warning for the whole outage.
        Assert.Equal(new[] { "a", "b" }, AnalyticsLines.Events(folder.Path).Select(e => e.GetProperty("event").GetString()));
        Assert.Single(warnings, w => w.Contains("cannot be written", StringComparison.Ordinal));
    }

    /// <summary>
    /// Plain http is taken for the two loopback hosts but not for a remote one. A different scheme,
    /// text that is no address and an empty string each leave the service without a collector.
    /// </summary>
    [Theory]
    [InlineData("https://collector.example.com/events", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://collector.example.com/events", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void CollectorUrl_IsTakenOnlyWhenSafe(string url, bool taken)
    {
        using var service = new AnalyticsService(new AnalyticsOptions { DataFolder = folder.Path, CollectorUrl = url });

        Assert.Equal(taken, service.HasCollector);
    }

    private static void Log(AnalyticsService service, string name) =>
        service.LogEvent(name, new[] { AnalyticsParameter.Integer("n", 1), AnalyticsParameter.Double("d", 0.5) });

    /// <summary>
    /// The change function receives the default options and returns a new object, so it must copy
    /// DataFolder, and UtcNow where the test depends on the clock.
    /// </summary>
    private AnalyticsService Service(Func<AnalyticsOptions, AnalyticsOptions>? change = null)
    {
        // The lambda reads the field on each call, so later changes to now reach a service that is
        // already built.
        var options = new AnalyticsOptions { DataFolder = folder.Path, UtcNow = () => now };
        return new AnalyticsService(change is null ? options : change(options));
    }
}
