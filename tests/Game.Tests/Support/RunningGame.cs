using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>A game process started by a test, its output collected as it runs; disposing ends it if it still runs.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly string arguments;
    private readonly Task<string> output;
    private readonly Task<string> error;

    public RunningGame(Process process, string arguments)
    {
        this.process = process;
        this.arguments = arguments;
        output = process.StandardOutput.ReadToEndAsync();
        error = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the game to end; one that does not end in time is killed and the test fails.</summary>
    public GameRun WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {timeout}: {arguments}");
        }
        process.WaitForExit();
        return new GameRun(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Ends the game at once, as a crash or a power cut would (no quit, no clean-up).</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Waits until <paramref name="condition"/> holds, at most <paramref name="timeout"/>; false if the
    /// game ended first or the time ran out.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition()) return true;
            if (process.HasExited) return condition();
            Thread.Sleep(20);
        }
        return false;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
