namespace Game.Tests.Support;

/// <summary>How a run of the game process ended.</summary>
internal sealed record GameRun(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Error}";
}
