/*
 * Starts three games in turn on one data folder: the first stays running, the second must be
 * turned away, and the third must get in after the first is killed. The log in that folder is
 * shared by the runs and serves both as the signal that the first game is up and as evidence of
 * what the others did.
 */
using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>Two games started on one data folder.</summary>
public class SecondInstanceTests
{
    private static readonly Dictionary<string, string?> NoChange = new();

    [Fact]
    public void ASecondGameOnTheSameDataFolder_IsRefused_AndALockLeftByAKilledGameIsTakenOver()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var log = Path.Combine(data, "logs", "bleakmoor.log");
        using var first = GameProcess.Launch(NoChange, "--headless", "--frames", "100000000", "--data-dir", data);
        // Without this wait the two launches would race, and the second game might be the one that
        // gets the folder.
        Assert.True(first.WaitUntil(() => File.Exists(log) && ReadShared(log).Contains("starting headless"), GameProcess.Timeout), "The first game never started.");

        var second = GameProcess.Run("--headless", "--frames", "10", "--data-dir", data);

        Assert.True(second.ExitCode == 1, second.ToString());
        Assert.Contains("already running on the data folder", second.Error);
        Assert.False(first.HasExited, "The first game must play on.");
        // Still a single start line: the refused game must not have got as far as writing its own.
        Assert.Single(ReadShared(log).Split('\n'), l => l.Contains("starting headless", StringComparison.Ordinal));

        // A kill gives the game no chance to tidy up, which is how the third run comes to meet a
        // lock whose owner is gone.
        first.Kill();
        var third = GameProcess.Run("--headless", "--frames", "10", "--data-dir", data);

        Assert.True(third.ExitCode == 0, third.ToString());
        Assert.Contains("this run took it over", ReadShared(log));
    }

    // The running game holds its log open; read it the way a text viewer would.
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
