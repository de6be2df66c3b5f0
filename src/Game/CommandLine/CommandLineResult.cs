namespace Game.CommandLine;

/// <summary>The result of reading the command line: options to run with, or a text to print and an exit code.</summary>
public sealed record CommandLineResult(CommandLineOutcome Outcome, GameOptions? Options, string Text, int ExitCode)
{
    /// <summary>Exit code for a bad command line.</summary>
    public const int UsageErrorCode = 2;

    public static CommandLineResult Run(GameOptions options) => new(CommandLineOutcome.Run, options, "", 0);

    public static CommandLineResult Info(string text, int exitCode) => new(CommandLineOutcome.Info, null, text, exitCode);

    public static CommandLineResult Error(string message) => new(CommandLineOutcome.Error, null, message, UsageErrorCode);
}
