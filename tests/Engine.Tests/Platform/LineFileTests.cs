/*
 * Checks how a LineFile appends lines, and how it holds them back when a write fails, then writes
 * them later in order. Most tests force failures by putting a file where the log's folder should
 * be, and end them by deleting that file; LineFile then has to create the folder itself. Failures
 * are also counted in the static WriteFailures, so it is reset before and after each test.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class LineFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bleakmoor-lines-").FullName;

    public LineFileTests() => WriteFailures.Reset();

    public void Dispose()
    {
        WriteFailures.Reset();
        Directory.Delete(dir, true);
    }

    [SkippableFact]
    public void ADeviceThatIsAlwaysFull_CountsEachFailedWrite_AndNeverThrows()
    {
        Skip.IfNot(File.Exists("/dev/full"), "this system has no /dev/full");
        // With no delay the second Append tries the device again at once, which is why two
        // failures are expected and not one.
        var lines = new LineFile("test") { RetryDelay = TimeSpan.Zero };

        Assert.False(lines.Append("/dev/full", "one"));
        Assert.False(lines.Append("/dev/full", "two"));

        Assert.Equal(2, lines.Failures);
        Assert.Equal(2, WriteFailures.Count("test"));
        Assert.Equal(2, lines.HeldBackLines);
        // The device can be opened, but writes to it fail with the system's "no space left" error,
        // whose text has to reach LastError.
        Assert.Contains("space", lines.LastError, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void LinesHeldBackByAFailure_AreWrittenInOrderWithTheNextLine()
    {
        // A file where the folder should be refuses every write until the folder is there.
        var folder = Path.Combine(dir, "logs");
        File.WriteAllText(folder, "");
        var path = Path.Combine(folder, "game.log");
        var lines = new LineFile("test") { RetryDelay = TimeSpan.Zero };

        Assert.False(lines.Append(path, "first"));
        Assert.False(lines.Append(path, "second"));
        File.Delete(folder);
        Assert.True(lines.Append(path, "third"));

        Assert.Equal(new[] { "first", "second", "third" }, File.ReadAllLines(path));
        Assert.Equal(0, lines.HeldBackLines);
        Assert.Null(lines.LastError);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(700)]
    [InlineData(5000)]
    public void LinesOfAnyLength_AreWrittenAsTheirUtf8WithAnEndOfLineEach(int repeats)
    {
        // Each repeat is three characters of one, two and three UTF-8 bytes: long lines outgrow the write buffer.
        var path = Path.Combine(dir, "events.jsonl");
        var lines = new LineFile("test");
        // One repeat is 6 bytes, so 5000 repeats make 30,000 bytes, and the third line twice that.
        // Its characters run in reverse order, so wide ones fall at other offsets.
        var long1 = string.Concat(Enumerable.Repeat("aé€", repeats));
        var long2 = string.Concat(Enumerable.Repeat("€éa", repeats * 2));

        Assert.True(lines.Append(path, long1));
        Assert.True(lines.Append(path, "short"));
        Assert.True(lines.Append(path, long2));

        // No byte order mark, and a bare \n on all systems.
        var expected = new System.Text.UTF8Encoding(false).GetBytes(long1 + "\nshort\n" + long2 + "\n");
        Assert.Equal(expected, File.ReadAllBytes(path));
    }

    [Fact]
    public void AfterAFailure_TheNextTryWaitsForTheRetryDelay()
    {
        var folder = Path.Combine(dir, "blocked");
        File.WriteAllText(folder, "");
        var path = Path.Combine(folder, "game.log");
        var lines = new LineFile("test") { RetryDelay = TimeSpan.FromHours(1) };

        lines.Append(path, "first");
        File.Delete(folder);
        Assert.False(lines.Append(path, "second"));
        // The folder could be created by now, but the count is still 1: Append returned false
        // without trying, because the hour has not passed.
        Assert.Equal(1, lines.Failures);

        // A close forces the last try.
        Assert.True(lines.WriteHeldBack(path));
        Assert.Equal(new[] { "first", "second" }, File.ReadAllLines(path));
    }

    [Fact]
    public void PastTheBudget_TheOldestHeldBackLinesGo()
    {
        var folder = Path.Combine(dir, "blocked");
        File.WriteAllText(folder, "");
        var path = Path.Combine(folder, "game.log");
        // A line such as "line7" has 5 characters. With one more for its line end, three lines
        // take 18 of the 20 and four would take 24, so three of the ten are kept and seven
        // dropped.
        var lines = new LineFile("test", maxHeldBackChars: 20) { RetryDelay = TimeSpan.Zero };

        for (var i = 0; i < 10; i++) lines.Append(path, $"line{i}");
        File.Delete(folder);
        lines.WriteHeldBack(path);

        Assert.Equal(new[] { "line7", "line8", "line9" }, File.ReadAllLines(path));
        Assert.Equal(7, lines.LinesDropped);
    }
}
