namespace Game.CommandLine;

/// <summary>What reading the command line led to.</summary>
public enum CommandLineOutcome
{
    /// <summary>Run the game with the options.</summary>
    Run,

    /// <summary>Help or the version was asked for: print the text and stop with success.</summary>
    Info,

    /// <summary>An unknown flag or a bad value: print the message and stop with code 2.</summary>
    Error,
}
