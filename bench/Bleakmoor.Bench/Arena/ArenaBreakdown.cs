using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Bleakmoor.Bench.Arena;

/// <summary>
/// Where an arena frame's time goes: frames stepped with the engine's frame profile on, then each system
/// slot and each behaviour type's Update or LateUpdate that costs more than a trace, in microseconds a
/// frame, the costliest first; what the profile does not cover (routines, drawing, destroys) as the rest.
/// The profile's own clock reads add a little to each part, so these frames are not the measured ones.
/// </summary>
internal static class ArenaBreakdown
{
    // Parts below this many microseconds a frame are left out of the list.
    private const double MinMicroseconds = 2.0;

    public static void Run(TextWriter output, string label, int frames)
    {
        FrameProfile.Clear();
        FrameProfile.enabled = true;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) EngineLoop.Step(HeadlessFrames.FrameSeconds);
        var total = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        FrameProfile.enabled = false;
        Print(output, label, frames, total);
    }

    private static void Print(TextWriter output, string label, int frames, double totalMs)
    {
        var c = CultureInfo.InvariantCulture;
        var parts = new List<FrameProfile.Entry>(FrameProfile.Entries);
        parts.Sort((a, b) => b.ticks.CompareTo(a.ticks));
        var covered = 0.0;
        output.WriteLine(string.Create(c, $"  breakdown {label} (µs a frame over {frames} profiled frames, {totalMs * 1000.0 / frames:0} µs each):"));
        foreach (var part in parts)
        {
            var us = part.milliseconds * 1000.0 / frames;
            covered += us;
            if (us >= MinMicroseconds) output.WriteLine(string.Create(c, $"    {part.name,-44} {us,8:0.0}"));
        }
        output.WriteLine(string.Create(c, $"    {"(rest: routines, drawing, destroys)",-44} {totalMs * 1000.0 / frames - covered,8:0.0}"));
    }
}
