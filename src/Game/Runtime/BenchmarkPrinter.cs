/*
 * Writes a finished FrameSummary as four lines of text to the caller's writer, measuring nothing
 * itself.
 */
using System.Globalization;

namespace Game.Runtime;

/// <summary>Prints the frame figures of a run for people (--benchmark).</summary>
public static class BenchmarkPrinter
{
    public static void Print(string scene, FrameSummary s, TextWriter output)
    {
        // The invariant culture keeps the decimal point a dot whatever the machine's locale.
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"Benchmark, scene {scene}: {s.MeasuredFrames} frames measured after {s.WarmupFrames} warm-up frames"));
        output.WriteLine(string.Create(c, $"  step ms   mean {s.MeanMs:0.0000}  p50 {s.P50Ms:0.0000}  p99 {s.P99Ms:0.0000}  max {s.MaxMs:0.0000}"));
        // Here 12.5 bytes prints as 12.5 and 12 as 12, without padding zeros.
        output.WriteLine(string.Create(c, $"  bytes allocated per frame {s.BytesPerFrame:0.##}  gen-0 collections {s.Gen0Collections}"));
        // A null Fps selects the headless wording, so the p99 frame interval is printed only
        // beside an fps.
        output.WriteLine(s.Fps is { } fps
            ? string.Create(c, $"  shown     fps {fps:0.00}  frame interval ms p99 {s.FrameIntervalP99Ms:0.000}")
            : "  shown     no frame reached a screen (headless): no fps or frame interval");
    }
}
