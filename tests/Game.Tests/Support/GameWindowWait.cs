namespace Game.Tests.Support;

/// <summary>Waits on a game running in its own process: for a probe to hold, or for lines in its log, with a
/// patience that is a safety net against a hung game or server, not a speed check.</summary>
internal static class GameWindowWait
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static T WaitFor<T>(Func<T> probe, RunningGame game, string what)
    {
        var until = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < until)
        {
            var value = probe();
            if (!EqualityComparer<T>.Default.Equals(value, default)) return value;
            if (game.HasExited) throw new Xunit.Sdk.XunitException($"the game ended waiting for {what}: {game.WaitForExit(TimeSpan.Zero)}");
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no {what} within {Patience}");
    }

    public static void WaitForLine(string log, string line, int count, RunningGame game) =>
        WaitFor(() => Count(log, line) >= count, game, $"\"{line}\" in the log");

    /// <summary>How many times <paramref name="line"/> stands in the log file so far.</summary>
    public static int Count(string log, string line)
    {
        if (!File.Exists(log)) return 0;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var text = reader.ReadToEnd();
        var n = 0;
        for (var at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
