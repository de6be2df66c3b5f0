/*
 * Runs the built game with --report aimed at a path that already exists and checks what becomes of
 * that path. The constructor plays a short run first, because the log and the data folder must
 * exist before a case can aim at them. Make puts the chosen target in place, and Snapshot turns it
 * into a string before and after the second run so the two can be compared.
 */
using System.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>--report pointed at things that are not a place for a new report.</summary>
public sealed class ReportTargetTests : IDisposable
{
    private readonly TempFolder temp = new();

    public ReportTargetTests()
    {
        // A first run leaves the game's own files in the data folder.
        var run = GameProcess.Run("--headless", "--frames", "5", "--data-dir", Data);
        Assert.True(run.ExitCode == 0, run.ToString());
        // Written after the first run so that the save has known text for the before and after
        // comparison.
        File.WriteAllText(Path.Combine(Data, "GameData"), "{\"CoinsAmount\":5}");
    }

    public enum Target
    {
        AFolder,
        ANamedPipe,
        TheGamesLog,
        ASaveInTheDataFolder,
        ALinkToTheGamesLog,
    }

    private string Data => temp.File("data");

    public void Dispose() => temp.Dispose();

    [SkippableTheory]
    [InlineData(Target.AFolder)]
    [InlineData(Target.ANamedPipe)]
    [InlineData(Target.TheGamesLog)]
    [InlineData(Target.ASaveInTheDataFolder)]
    [InlineData(Target.ALinkToTheGamesLog)]
    public void AReportOverSomethingNotMadeForIt_IsRefusedAsABadValue_AndTheThingStaysAsItWas(Target target)
    {
        var path = Make(target);
        var before = Snapshot(path);

        var run = GameProcess.Run("--headless", "--frames", "5", "--data-dir", Data, "--report", path);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--report", run.Error);
        // For the log this also means that the refused run may not add a line of its own.
        Assert.Equal(before, Snapshot(path));
    }

    [Fact]
    public void AReportOverAnOldReport_ReplacesIt()
    {
        var path = temp.File("old.json");
        File.WriteAllText(path, "old");

        var run = GameProcess.Run("--headless", "--frames", "5", "--data-dir", Data, "--report", path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.StartsWith("{", File.ReadAllText(path));
        // The whole folder is listed, so a temporary file left beside the report would fail here
        // too.
        Assert.Equal(new[] { "data", "old.json" }, Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order());
    }

    private string Make(Target target)
    {
        var log = Path.Combine(Data, "logs", "bleakmoor.log");
        switch (target)
        {
            case Target.AFolder:
                return Directory.CreateDirectory(temp.File("reports")).FullName;
            case Target.ANamedPipe:
                Skip.IfNot(OperatingSystem.IsLinux(), "named pipes are made with mkfifo on Linux");
                var pipe = temp.File("pipe");
                // The wait matters: Snapshot looks at the path next, and the pipe must exist by
                // then.
                using (var mkfifo = Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();
                return pipe;
            case Target.TheGamesLog:
                return log;
            case Target.ASaveInTheDataFolder:
                return Path.Combine(Data, "GameData");
            default:
                var link = temp.File("report.json");
                File.CreateSymbolicLink(link, log);
                return link;
        }
    }

    /// <summary>
    /// The pipe check comes before the read because opening a pipe with no writer would block. A
    /// link is described by its target alone, so the text of the log behind it is not compared.
    /// </summary>
    private static string Snapshot(string path) =>
        Directory.Exists(path) ? "folder" : new FileInfo(path).LinkTarget ?? (IsPipe(path) ? "pipe" : File.ReadAllText(path));

    private static bool IsPipe(string path) => Engine.Platform.FileEntries.KindOf(path) == Engine.Platform.EntryKind.Special;
}
