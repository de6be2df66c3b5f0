using System.Globalization;

namespace Bleakmoor.Bench.Draw;

/// <summary>
/// Processor time the calling thread has used (Linux: its /proc entry, in the kernel's clock ticks), which a
/// busy machine does not inflate the way it does wall time: what the main thread itself costs a frame.
/// </summary>
internal static class ThreadClock
{
    private const string StatFile = "/proc/thread-self/stat";

    // The kernel's USER_HZ: ticks a second in /proc times.
    private const double TicksPerSecond = 100.0;

    /// <summary>Seconds of user and system time of this thread, or NaN where the system does not tell.</summary>
    public static double Seconds()
    {
        try
        {
            var stat = File.ReadAllText(StatFile);
            // Fields after the command name (which may hold spaces) in parentheses: utime and stime are 14 and 15.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var user = long.Parse(fields[11], CultureInfo.InvariantCulture);
            var system = long.Parse(fields[12], CultureInfo.InvariantCulture);
            return (user + system) / TicksPerSecond;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return double.NaN;
        }
    }
}
