using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Game.CommandLine;
using Game.Runtime;

namespace Bleakmoor.Bench.Soak;

/// <summary>
/// A long headless run of the game as <c>--headless</c> starts it (the start scene, or the arena with the bot
/// when --arena 1), stepped with its frame statistics recording every frame. Prints the resident memory after
/// each million frames and how far the last figure lies from the first: it must stay flat however long the
/// game runs (the target: within 20 MB of the figure after the first million).
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    private const int DefaultFrames = 10_000_000;
    private const int FramesPerLine = 1_000_000;
    private const double TargetDriftMegabytes = 20;
    private static readonly string[] Options = ["--frames", "--arena"];

    public string Name => "soak";

    public string Description => "Soak: resident memory over a long headless run (--frames N, default 10,000,000; --arena 1)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = BenchArgs.Parse(args, Options, error);
        if (parsed is null) return 2;
        var frames = parsed.Get("--frames", DefaultFrames);
        var arena = parsed.Get("--arena", 0) == 1;
        var data = Directory.CreateTempSubdirectory("bleakmoor-bench-soak-").FullName;
        var options = new GameOptions { Headless = true, DataDirectory = data, Frames = frames, Scene = arena ? "Arena" : "Start", Autoplay = arena, NoAnalytics = true };
        GameStartup.Start(options);
        Log.ConsoleLevel = LogLevel.Warning;
        SceneManager.LoadSceneNow(options.Scene);
        var stats = new FrameStats(frames);
        var clock = Stopwatch.StartNew();
        double? first = null;
        double last = 0;
        for (var i = 1; i <= frames; i++)
        {
            HeadlessFrames.StepMeasured(stats);
            if (i % FramesPerLine != 0 && i != frames) continue;
            last = ResidentMegabytes();
            first ??= last;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {i,11:N0} frames  resident {last,7:0.0} MB  {clock.Elapsed.TotalSeconds,7:0} s"));
        }
        Print(output, options.Scene, stats.Summarise(), first ?? last, last);
        Log.CloseFile();
        Directory.Delete(data, recursive: true);
        return 0;
    }

    private static void Print(TextWriter output, string scene, FrameSummary s, double first, double last)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"soak: scene {scene}, {s.Frames:N0} frames, step mean {s.MeanMs:0.0000} ms, p99 {s.P99Ms:0.0000} ms, {s.BytesPerFrame:0.##} bytes per frame, {EngineLoop.ErrorsCaught} errors"));
        output.WriteLine(string.Create(c, $"  resident memory after the first million frames {first:0.0} MB, at the end {last:0.0} MB: drift {last - first:+0.0;-0.0;0.0} MB (target within {TargetDriftMegabytes:0} MB)"));
    }

    private static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
