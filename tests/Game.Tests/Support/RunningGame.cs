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

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
