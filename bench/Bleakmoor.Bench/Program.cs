namespace Bleakmoor.Bench;

/// <summary>
/// Benchmarks of the game, one subcommand each: <c>dotnet run --project bench/Bleakmoor.Bench -c Release -- frame</c>.
/// They measure; they never pass or fail on a time.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            PrintUsage(Console.Out);
            return args.Length == 0 ? 2 : 0;
        }
        var benchmark = BenchmarkCatalog.Find(args[0]);
        if (benchmark is null)
        {
            Console.Error.WriteLine($"Unknown benchmark '{args[0]}'.");
            PrintUsage(Console.Error);
            return 2;
        }
        return benchmark.Run(args[1..], Console.Out, Console.Error);
    }

    private static void PrintUsage(TextWriter to)
    {
        to.WriteLine("Usage: Bleakmoor.Bench <benchmark> [options]");
        to.WriteLine("Benchmarks:");
        foreach (var b in BenchmarkCatalog.All) to.WriteLine($"  {b.Name,-10} {b.Description}");
    }
}
