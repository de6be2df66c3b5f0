/*
 * Writes crash reports through CrashReportWriter into a temporary folder and checks the files, the
 * counters and the console text that result. Writer builds a writer on the test's own folder,
 * console and clock, Caught turns a throwing action into an exception with a real stack, and
 * Throws supplies different throw sites. Report names carry the time, so the ordinal order in
 * which Reports lists them is also their age. HomeFolderRedaction is tested directly as well as
 * through a written report.
 */
using Code.Infrastructure.Crashes;
using Code.Infrastructure.Tests.SaveLoad;

namespace Code.Infrastructure.Tests.Crashes;

/// <summary>Crash reports written to a real temporary folder, with a clock of the test's own.</summary>
public sealed class CrashReportWriterTests : IDisposable
{
    private readonly TempDataFolder temp = new();
    private readonly StringWriter console = new();
    private DateTime now = new(2026, 3, 14, 15, 9, 26, DateTimeKind.Utc);

    public void Dispose() => temp.Dispose();

    private string Folder => temp.File(CrashReportWriter.FolderName);

    /// <summary>
    /// Each read of the clock moves it on by one second, so the first report is stamped 15:09:27,
    /// not 15:09:26, and the next 15:09:28. The clock belongs to the test, so a second writer goes
    /// on from where the first one stopped.
    /// </summary>
    private CrashReportWriter Writer(string? home = "/home/nobody-here") =>
        new(Folder, "1.2.3", console, () => now = now.AddSeconds(1), home);

    /// <summary>
    /// An absent folder counts as no reports. The names are sorted because GetFiles promises no
    /// order.
    /// </summary>
    private string[] Reports() =>
        Directory.Exists(Folder) ? Directory.GetFiles(Folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray() : [];

    [Fact]
    public void AReport_HoldsTheTimeInUtc_TheVersion_TheScene_TheFrame_AndTheExceptionWithItsStack()
    {
        var writer = Writer();

        writer.Report(Caught(() => Throws.Deep(3, "the gate jammed")), "Arena", 412);

        var name = Assert.Single(Reports());
        Assert.StartsWith("crash-20260314-150927-000-", name);
        var text = File.ReadAllText(Path.Combine(Folder, name));
        Assert.Contains("time: 2026-03-14T15:09:27.000Z", text);
        Assert.Contains("version: 1.2.3", text);
        Assert.Contains("scene: Arena", text);
        Assert.Contains("frame: 412", text);
        Assert.Contains("error: System.InvalidOperationException", text);
        Assert.Contains("the gate jammed", text);
        Assert.Contains(nameof(Throws.Deep), text);
        Assert.Equal(1, writer.Written);
    }

    [Fact]
    public void TheSameErrorAgain_IsCountedNotWritten_WhileAnotherThrowSiteGetsItsOwnReport()
    {
        var writer = Writer();

        // The same call each frame, its message changing, as an Update that throws every frame.
        for (var frame = 1; frame <= 5; frame++) writer.Report(Caught(() => Throws.Deep(2, $"frame {frame}")), "Arena", frame);
        // The same throw statement is reached through more nested calls, so the stack differs and
        // the error counts as a new one.
        writer.Report(Caught(() => Throws.Deep(4, "deeper")), "Arena", 6);
        for (var frame = 7; frame <= 8; frame++) writer.Report(Caught(Throws.Other), "Arena", frame);

        Assert.Equal(3, Reports().Length);
        Assert.Equal(3, writer.Written);
        // The repeats are four from the first loop and one from the last: 4 + 1 = 5. The changing
        // message in the first loop does not make its error new.
        Assert.Equal(5, writer.Repeats);
    }

    [Fact]
    public void ANewRun_ReportsAnErrorAnEarlierRunReportedAlready()
    {
        Writer().Report(Caught(() => Throws.Deep(2, "first run")), "Arena", 1);

        // A second writer stands for a second run; both write to the same folder, and the clock
        // has moved on between them.
        Writer().Report(Caught(() => Throws.Deep(2, "second run")), "Arena", 1);

        Assert.Equal(2, Reports().Length);
    }

    [Fact]
    public void AtMostTwentyReportsAreKept_TheOldestGo_AndOtherFilesStay()
    {
        Directory.CreateDirectory(Folder);
        for (var i = 0; i < 25; i++) File.WriteAllText(Path.Combine(Folder, $"crash-20250101-0000{i:00}-000-aaaaaaaa.txt"), "old");
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "kept");
        var writer = Writer();

        writer.Report(Caught(() => Throws.Deep(1, "new")), "Arena", 1);
        writer.Report(Caught(() => Throws.Deep(2, "newer")), "Arena", 2);

        // Only names with the report prefix fall under the limit, so notes.txt is left out of the
        // count.
        var reports = Reports().Where(n => n.StartsWith(CrashReportWriter.FilePrefix, StringComparison.Ordinal)).ToArray();
        Assert.Equal(CrashReportWriter.MaxReports, reports.Length);
        // 25 old reports and 2 new ones make 27, so the 7 oldest, 00 to 06, must go to leave 20,
        // and 07 comes first.
        Assert.Equal("crash-20250101-000007-000-aaaaaaaa.txt", reports[0]);
        Assert.StartsWith("crash-20260314-150928-", reports[^1]);
        Assert.Contains("notes.txt", Reports());
    }

    [Fact]
    public void TheHomeFolder_IsTakenOutOfTheMessageAndTheStack()
    {
        const string home = "/home/alice";
        var writer = Writer(home);

        writer.Report(Caught(() => Throws.Deep(1, $"cannot read {home}/.local/share/Bleakmoor/GameData")), "Arena", 1);

        var text = File.ReadAllText(Path.Combine(Folder, Assert.Single(Reports())));
        // The whole file is searched, so the folder may not turn up in the stack or the header
        // lines either.
        Assert.DoesNotContain(home, text);
        Assert.Contains("cannot read ~/.local/share/Bleakmoor/GameData", text);
    }

    /// <summary>
    /// The rows cover a path inside a stack line, a home with a trailing slash, where the text
    /// keeps its own slash, and a home that does not occur. A home of "/", an empty one and null
    /// change nothing; replacing "/" would turn each separator in "a/b /c" into a tilde.
    /// </summary>
    [Theory]
    [InlineData("at Load() in /home/alice/src/Stage.cs:line 4", "/home/alice", "at Load() in ~/src/Stage.cs:line 4")]
    [InlineData("/home/alice and /home/alice/x", "/home/alice/", "~ and ~/x")]
    [InlineData("/home/alicea stays", "/home/bob", "/home/alicea stays")]
    [InlineData("a/b /c", "/", "a/b /c")]
    [InlineData("a/b /c", "", "a/b /c")]
    [InlineData("a/b /c", null, "a/b /c")]
    public void Redaction_ReplacesTheHomeFolderOnly(string text, string? home, string expected) =>
        Assert.Equal(expected, HomeFolderRedaction.Redact(text, home));

    [Fact]
    public void AReportThatCannotBeWritten_IsCountedAndToldOnceOnTheConsole_AndNothingThrows()
    {
        // A file where the folder should be: every write fails, as on a full or read-only disk.
        File.WriteAllText(Folder, "in the way");
        var writer = Writer();

        writer.Report(Caught(() => Throws.Deep(1, "one")), "Arena", 1);
        writer.Report(Caught(() => Throws.Deep(2, "two")), "Arena", 2);
        writer.Report(Caught(Throws.Other), "Arena", 3);

        Assert.Equal(0, writer.Written);
        Assert.Equal(3, writer.FailedWrites);
        // Each failed write is counted, but only one line may reach the console; dropping empty
        // entries keeps the final line break from counting as a second line.
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("crashes/", Assert.Single(lines));
    }

    /// <summary>
    /// Throwing for real fills in the stack trace, which an exception that is only constructed does
    /// not have.
    /// </summary>
    private static Exception Caught(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            return e;
        }
        // Stands outside the try, so an action that fails to throw ends the test instead of having
        // this exception returned as its own.
        throw new InvalidOperationException("nothing was thrown");
    }

    // Throw sites: the depth changes the stack, as a different caller would.
    private static class Throws
    {
        /// <summary>
        /// Calls itself until depth reaches 0, where it throws: a depth of 2 makes three nested
        /// calls, for 2, 1 and 0.
        /// </summary>
        public static void Deep(int depth, string message)
        {
            if (depth > 0) Deep(depth - 1, message);
            else throw new InvalidOperationException(message);
        }

        public static void Other() => throw new InvalidOperationException("elsewhere");
    }
}
