using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Bleakmoor.Bench.Arena;

/// <summary>
/// Where an arena frame's time goes, from frames stepped with the engine's frame profile on: first each
/// system slot and the behaviours' Update and LateUpdate as wholes, in microseconds a frame, the costliest
/// first, with what the profile does not cover (starts, routines, drawing, destroys) as the rest; then, from
/// frames timed call by call, the costliest behaviour types. The profile's clock reads add to what they time
/// (most to the types' figures), so these frames are not the measured ones.
/// </summary>
internal static class ArenaBreakdown
{
    // Parts below this many microseconds a frame are left out of the first list.
    private const double MinMicroseconds = 2.0;

    // Behaviour types listed in the second.
    private const int TopTypes = 12;

    public static void Run(TextWriter output, string label, int frames)
    {
        var c = CultureInfo.InvariantCulture;
        var total = Profile(frames, byType: false);
        output.WriteLine(string.Create(c, $"  breakdown {label} (µs a frame over {frames} profiled frames, {total * 1000.0 / frames:0} µs each):"));
        var covered = Print(output, frames, false, int.MaxValue, MinMicroseconds);
        output.WriteLine(string.Create(c, $"    {"(rest: starts, routines, drawing, destroys)",-44} {total * 1000.0 / frames - covered,8:0.0}"));
        Profile(frames, byType: true);
        output.WriteLine(string.Create(c, $"  costliest behaviour types {label} (µs a frame, each call timed):"));
        Print(output, frames, true, TopTypes, 0.0);
    }

    private static double Profile(int frames, bool byType)
    {
        FrameProfile.Clear();
        FrameProfile.byBehaviourType = byType;
        FrameProfile.enabled = true;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) EngineLoop.Step(HeadlessFrames.FrameSeconds);
        FrameProfile.enabled = false;
        FrameProfile.byBehaviourType = false;
        return (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
    }

    private static double Print(TextWriter output, int frames, bool types, int most, double minMicroseconds)
    {
        var parts = new List<FrameProfile.Entry>();
        foreach (var e in FrameProfile.Entries)
        {
            if (e.isBehaviourType == types) parts.Add(e);
        }
        parts.Sort((a, b) => b.ticks.CompareTo(a.ticks));
        var covered = 0.0;
        for (var i = 0; i < parts.Count; i++)
        {
            var us = parts[i].milliseconds * 1000.0 / frames;
            covered += us;
            if (i < most && us >= minMicroseconds) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {parts[i].name,-44} {us,8:0.0}"));
        }
        return covered;
    }
}
