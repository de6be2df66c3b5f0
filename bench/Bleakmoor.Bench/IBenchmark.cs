namespace Bleakmoor.Bench;

/// <summary>One benchmark, run as a subcommand of the bench program.</summary>
public interface IBenchmark
{
    /// <summary>The subcommand ("frame", "sim", "draw" ...).</summary>
    string Name { get; }

    string Description { get; }

    /// <summary>Runs with the arguments after the subcommand; returns the exit code.</summary>
    int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error);
}
