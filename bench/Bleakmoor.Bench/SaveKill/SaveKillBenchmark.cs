using System.Globalization;
using Engine.Core;
using SaveWriterHost;

namespace Bleakmoor.Bench.SaveKill;

/// <summary>
/// The storage's kill test at length: a process saving the game record in a tight loop is killed at random
/// moments (1,000 times by default) and the record read after each kill. Prints how many reads found a torn
/// record and how many found one lost (missing, or older than before); both must be 0.
/// </summary>
public sealed class SaveKillBenchmark : IBenchmark
{
    private const int DefaultKills = 1000;
    private const int Seed = 20250105;
    private static readonly string[] Options = ["--kills"];

    public string Name => "savekill";

    public string Description => "Save kills: a saving process killed at random moments, torn and lost records counted (--kills N)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = BenchArgs.Parse(args, Options, error);
        if (parsed is null) return 2;
        var kills = parsed.Get("--kills", DefaultKills);

        // Each read after a kill may remove the temporary file the kill left; a thousand such lines say nothing.
        Log.ConsoleEnabled = false;
        var folder = Directory.CreateTempSubdirectory("bleakmoor-bench-savekill-").FullName;
        var c = CultureInfo.InvariantCulture;
        var tally = KillTrials.Run(folder, kills, Seed, (done, t) =>
        {
            if (done % 100 == 0) output.WriteLine(string.Create(c, $"  {done,5} kills: {t.Torn} torn, {t.Lost} lost"));
        });
        Directory.Delete(folder, recursive: true);
        output.WriteLine(string.Create(c, $"savekill: {tally.Kills} kills of a saving process, {tally.Torn} torn records, {tally.Lost} lost records (both must be 0)"));
        if (tally.FirstProblem is not null) output.WriteLine($"  first problem: {tally.FirstProblem}");
        return tally.Torn == 0 && tally.Lost == 0 ? 0 : 1;
    }
}
