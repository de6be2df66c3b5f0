/*
 * Checks the log's file: its size cap, a file that refuses writes, and which lines reach the file,
 * the listeners and the console. Log, WriteFailures and Console are shared by the whole process,
 * so the constructor redirects them and Dispose puts them back. The asserts read the files in a
 * temporary folder of the test's own and the captured console text.
 */
using Engine.Core;
using Engine.Platform;

namespace Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bleakmoor-log-").FullName;
    private readonly TextWriter consoleOut = Console.Out;
    private readonly StringWriter console = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this and consoleOut hold the values
    /// from before the redirection.
    /// </summary>
    private readonly bool consoleWas = Log.ConsoleEnabled;

    public LogFileTests()
    {
        WriteFailures.Reset();
        Console.SetOut(console);
        Log.ConsoleEnabled = true;
    }

    public void Dispose()
    {
        // The file lies in the folder deleted below, so it is closed first.
        Log.CloseFile();
        Log.ConsoleEnabled = consoleWas;
        Console.SetOut(consoleOut);
        WriteFailures.Reset();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void PastItsCap_TheFileMovesToDotOne_AndOnlyOneOldFileIsKept()
    {
        // The test does not create "logs", so OpenFile has to.
        var path = Path.Combine(dir, "logs", "game.log");
        Log.OpenFile(path, maxBytes: 300);

        for (var i = 0; i < 40; i++) Log.Info($"line {i:00} of the run");
        Log.CloseFile();

        Assert.Equal(new[] { "game.log", "game.log.1" }, Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName).Order());
        Assert.InRange(new FileInfo(path).Length, 1, 300 + 60);
        // A file is moved only once it has reached the cap, so it may pass 300 bytes by one line,
        // for which 60 are allowed. Forty lines of at least 19 bytes make 760, more than two such
        // files can hold, so an older one must have been dropped.
        Assert.InRange(new FileInfo(path + ".1").Length, 300, 300 + 60);
        Assert.EndsWith("line 39 of the run", File.ReadAllLines(path)[^1]);
    }

    [SkippableFact]
    public void AFileThatCannotBeWritten_CostsLines_NotTheGame_AndTheConsoleHearsOfItOnce()
    {
        // Linux opens this device but fails writes to it as if the disk were full.
        Skip.IfNot(File.Exists("/dev/full"), "this system has no /dev/full");
        Log.OpenFile("/dev/full");

        var failure = Record.Exception(() =>
        {
            for (var i = 0; i < 3; i++) Log.Error($"trouble {i}");
        });

        Assert.Null(failure);
        Assert.True(WriteFailures.Count(Log.FileFailureKind) >= 1);
        // Three failed lines, one complaint: the console is not told again for each.
        Assert.Single(console.ToString().Split('\n'), l => l.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void DebugLines_ReachTheFileAndListeners_ButNotTheConsole()
    {
        var path = Path.Combine(dir, "game.log");
        var heard = new List<(LogLevel, string)>();
        void Listen(LogLevel level, string message) => heard.Add((level, message));
        Log.MessageLogged += Listen;
        Log.OpenFile(path);
        try
        {
            Log.Debug("a quiet detail");
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
        Log.CloseFile();

        Assert.Contains("[DEBUG] a quiet detail", File.ReadAllText(path));
        Assert.Contains((LogLevel.Debug, "a quiet detail"), heard);
        Assert.DoesNotContain("a quiet detail", console.ToString());
    }
}
