using Game.CommandLine;
using Game.Runtime;

namespace Game;

/// <summary>The Bleakmoor executable: reads the command line, then runs the game headless or in the window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = GameCommandLine.Parse(args);
        switch (parsed.Outcome)
        {
            case CommandLineOutcome.Info:
                Console.Out.Write(parsed.Text);
                return parsed.ExitCode;
            case CommandLineOutcome.Error:
                Console.Error.WriteLine($"Bleakmoor: {parsed.Text}");
                Console.Error.WriteLine("Run with --help to see the options.");
                return parsed.ExitCode;
            default:
                return GameRunner.Run(parsed.Options!, Console.Out, Console.Error);
        }
    }
}
