using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Bleakmoor.Bench.Arena;

/// <summary>
/// Where an arena frame's time goes, from frames stepped with a <see cref="CallbackTimes"/> probe on the frame
/// loop: each system (all its slots together), then the costliest behaviour types, in microseconds a frame, with
/// what the callbacks do not cover (the loop's own walks, starts, destroys, the probe's clock reads) as the rest. The probe's
/// clock reads add to what they time, so these frames are not the measured ones.
/// </summary>
internal static class ArenaBreakdown
{
    // Parts below this many microseconds a frame are left out of the systems' list.
    private const double MinMicroseconds = 2.0;

    // Behaviour types listed.
    private const int TopTypes = 12;

    public static void Run(TextWriter output, string label, int frames)
    {
        var c = CultureInfo.InvariantCulture;
        var times = new CallbackTimes();
        EngineLoop.Probe = times;
        var start = Stopwatch.GetTimestamp();
        try
        {
            for (var i = 0; i < frames; i++) EngineLoop.Step(HeadlessFrames.FrameSeconds);
        }
        finally
        {
            EngineLoop.Probe = null;
        }
        var total = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        output.WriteLine(string.Create(c, $"  breakdown {label} (µs a frame over {frames} profiled frames, {total * 1000.0 / frames:0} µs each):"));
        var covered = Print(output, frames, times.Costliest(systems: true), int.MaxValue, MinMicroseconds);
        output.WriteLine(string.Create(c, $"  costliest behaviour types {label}:"));
        covered += Print(output, frames, times.Costliest(systems: false), TopTypes, 0.0);
        output.WriteLine(string.Create(c, $"    {"(rest: the loop's walks, starts, destroys, clock reads)",-44} {total * 1000.0 / frames - covered,8:0.0}"));
    }

    private static double Print(TextWriter output, int frames, List<(string Name, double Milliseconds)> parts, int most, double minMicroseconds)
    {
        var covered = 0.0;
        for (var i = 0; i < parts.Count; i++)
        {
            var us = parts[i].Milliseconds * 1000.0 / frames;
            covered += us;
            if (i < most && us >= minMicroseconds) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {parts[i].Name,-44} {us,8:0.0}"));
        }
        return covered;
    }
}
