using System.Globalization;

namespace Bleakmoor.Bench;

/// <summary>Reads "--name N" pairs of whole numbers after a subcommand; anything else is an error.</summary>
public sealed class BenchArgs
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    private BenchArgs() { }

    /// <summary>The options, or null once the first problem is written to <paramref name="error"/>.</summary>
    public static BenchArgs? Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> allowed, TextWriter error)
    {
        var parsed = Parse(args, allowed, out var problem);
        if (parsed is null) error.WriteLine(problem);
        return parsed;
    }

    /// <summary>The first problem, or null; <paramref name="allowed"/> lists the accepted names.</summary>
    public static BenchArgs? Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> allowed, out string? problem)
    {
        var parsed = new BenchArgs();
        problem = null;
        for (var i = 0; i < args.Count; i += 2)
        {
            var name = args[i];
            if (!allowed.Contains(name)) problem = $"Unknown option '{name}'. Options: {string.Join(", ", allowed)}.";
            else if (i + 1 >= args.Count) problem = $"{name} needs a value.";
            else if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
                problem = $"{name} takes a whole number of 1 or more (got '{args[i + 1]}').";
            else parsed.values[name] = value;
            if (problem is not null) return null;
        }
        return parsed;
    }

    public int Get(string name, int fallback) => values.TryGetValue(name, out var v) ? v : fallback;
}
