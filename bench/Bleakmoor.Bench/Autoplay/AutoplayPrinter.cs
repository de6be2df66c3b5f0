/*
 * Turns the counters collected during an autoplay run into a text report, after the run has ended.
 * Print sums the frames for the heading, writes each stretch in list order, then sets the
 * allocation sites against the first stretch alone. PrintTypes is a separate entry point, which
 * the benchmark calls after Print when type samples were taken.
 */
using System.Globalization;
using Engine.Core;
using Game.CommandLine;

namespace Bleakmoor.Bench.Autoplay;

/// <summary>Prints the figures of the autoplay benchmark: one block per scene the run was in, then the sites.</summary>
public static class AutoplayPrinter
{
    /// <summary>
    /// Keeps decimal and group separators the same whatever the machine's locale.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>
    /// With sites given, stretches must hold at least one entry, as the first is read by index;
    /// null sites skip that block.
    /// </summary>
    public static void Print(TextWriter output, GameOptions options, IReadOnlyList<StageStretch> stretches, AllocationSites? sites, int sitesShown)
    {
        var frames = 0;
        foreach (var s in stretches) frames += s.Frames;
        output.WriteLine(string.Create(C, $"autoplay: {options.Scene} with the bot, seed {options.Seed}, {frames:N0} frames ({frames / 3600.0:0.#} game minutes at 60 fps), {EngineLoop.ErrorsCaught} errors"));
        foreach (var s in stretches) PrintStretch(output, s);
        if (sites is not null) PrintSites(output, stretches[0], sites, sitesShown);
    }

    private static void PrintStretch(TextWriter output, StageStretch s)
    {
        output.WriteLine(string.Create(C, $"  {s.Scene}, frames {s.FirstFrame:N0} to {s.FirstFrame + s.Frames - 1:N0}:"));
        output.WriteLine(string.Create(C, $"    first minute   gen-0 {s.InFirstMinute(0)}  gen-1 {s.InFirstMinute(1)}  gen-2 {s.InFirstMinute(2)}  first frame {s.BytesInFirstFrame / 1e6:0.00} MB, the rest of the minute {s.BytesInRestOfFirstMinute / 1e6:0.00} MB"));
        // Leaving here keeps the quiet-frame share below from dividing by zero.
        if (s.FramesAfterFirstMinute == 0)
        {
            output.WriteLine("    after it       (the scene changed within its first minute)");
            return;
        }
        output.WriteLine(string.Create(C, $"    after it       gen-0 {s.AfterFirstMinute(0)}  gen-1 {s.AfterFirstMinute(1)}  gen-2 {s.AfterFirstMinute(2)}  over {s.FramesAfterFirstMinute:N0} frames, {s.BytesPerFrameAfterFirstMinute:0.##} bytes per frame (target: gen-0 0)"));
        output.WriteLine(string.Create(C, $"                   {100.0 * s.QuietFramesAfterFirstMinute / s.FramesAfterFirstMinute:0.0} % of its frames allocated nothing"));
    }

    private static void PrintSites(TextWriter output, StageStretch first, AllocationSites sites, int count)
    {
        // At least 1, so a first stretch with no later frames still gives finite figures.
        var frames = Math.Max(1, first.FramesAfterFirstMinute);
        output.WriteLine(string.Create(C, $"  allocation sites in {first.Scene} after its first minute: bytes per frame, calls that allocated, bytes per such call"));
        // Calls is at least 1 here, since a callback that allocated nothing is never recorded.
        foreach (var (name, bytes, calls) in sites.Top(count))
            output.WriteLine(string.Create(C, $"    {(double)bytes / frames,10:0.##}  {calls,7}  {(double)bytes / calls,9:0}  {name}"));
        // The frame that loads the next scene is the next scene's, though what its build instantiates is heard here.
        var elsewhere = Math.Max(0, first.BytesAfterFirstMinute - sites.Total);
        // What the callbacks don't account for: 9,000 bytes in the stretch less 7,200 at sites,
        // over 1,800 frames, prints 1.
        output.WriteLine(string.Create(C, $"    {(double)elsewhere / frames,10:0.##}  elsewhere (starts, timed routines, destroys, scene switches, the loop)"));
    }

    /// <summary>
    /// The figures are sample counts, not bytes or objects.
    /// </summary>
    public static void PrintTypes(TextWriter output, AllocatedTypes types, int count)
    {
        output.WriteLine("  types allocated after the first minute, by the runtime's samples (one about every 100 KB):");
        foreach (var (type, samples) in types.Top(count)) output.WriteLine(string.Create(C, $"    {samples,6}  {type}"));
    }
}
