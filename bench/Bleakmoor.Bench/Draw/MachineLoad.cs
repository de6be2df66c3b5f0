/*
 * Describes the machine's load as one line of text read from Linux's /proc, which DrawBenchmark
 * prints before and after its runs.
 */
using System.Globalization;

namespace Bleakmoor.Bench.Draw;

/// <summary>How busy the machine is: the load averages (1, 5, 15 minutes) and the processors it has.</summary>
internal static class MachineLoad
{
    private const string LoadFile = "/proc/loadavg";

    public static string Describe()
    {
        var processors = Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture);
        try
        {
            var fields = File.ReadAllText(LoadFile).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 3) return $"load {fields[0]} {fields[1]} {fields[2]} on {processors} processors";
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        // Reached when the file is missing, unreadable or too short, so a benchmark still runs
        // without it.
        return $"load unknown on {processors} processors";
    }
}
