using System.Globalization;
using Engine.Core;
using Game.Autoplay;
using Game.CommandLine;
using Game.Runtime;

namespace Bleakmoor.Bench.Autoplay;

/// <summary>
/// The game as <c>--headless --autoplay</c> plays it: a stage (the busiest, Stage03, unless --stage says
/// another) with the bot, for ten minutes of game time at 60 frames a second, through the real frame loop
/// with analytics, telemetry and saves as they run for a player. Prints, for each scene the run was in, the
/// gen-0, gen-1 and gen-2 collections in its first minute and after it, and the bytes allocated per frame
/// after it (the target: no gen-0 collection after the first minute). --sites 1 also prints the behaviours
/// and systems that allocated most after the first minute, and the types the runtime's allocation samples
/// (one each 100 KB or so) named most.
/// </summary>
public sealed class AutoplayBenchmark : IBenchmark
{
    private const int BusiestStage = 3;
    private const int DefaultMinutes = 10;
    private const int FramesPerSecond = 60;
    private const int SitesShown = 25;
    private static readonly string[] Options = ["--stage", "--minutes", "--seed", "--sites"];

    public string Name => "autoplay";

    public string Description => "Autoplay: the bot on a stage for 10 game minutes, collections after the first (--stage 1-5, --minutes, --seed N, --sites 1)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = BenchArgs.Parse(args, Options, error);
        if (parsed is null) return 2;
        var stage = parsed.Get("--stage", BusiestStage);
        if (stage > 5)
        {
            error.WriteLine($"--stage takes 1 to 5 (got {stage}).");
            return 2;
        }
        var frames = parsed.Get("--minutes", DefaultMinutes) * 60 * FramesPerSecond;
        var data = Directory.CreateTempSubdirectory("bleakmoor-bench-autoplay-").FullName;
        var options = new GameOptions
        {
            Headless = true, DataDirectory = data, Frames = frames, Autoplay = true,
            Scene = string.Create(CultureInfo.InvariantCulture, $"Stage{stage:00}"),
            Seed = parsed.Get("--seed", GameOptions.DefaultHeadlessSeed),
        };
        var sites = parsed.Get("--sites", 0) == 1 ? new AllocationSites() : null;
        using var types = sites is null ? null : new AllocatedTypes();
        var recorder = RunGame(options, sites, types);
        AutoplayPrinter.Print(output, options, recorder.Stretches, sites, SitesShown);
        if (types is not null) AutoplayPrinter.PrintTypes(output, types, SitesShown);
        Directory.Delete(data, recursive: true);
        return 0;
    }

    private static StretchRecorder RunGame(GameOptions options, AllocationSites? sites, AllocatedTypes? types)
    {
        GameStartup.Start(options);
        Log.ConsoleLevel = LogLevel.Warning;
        var recorder = new StretchRecorder(60 * FramesPerSecond, sites, types);
        try
        {
            EngineLoop.Backend = new NullBackend();
            SceneManager.LoadSceneNow(options.Scene);
            EngineLoop.Run(options.FrameLimit, 1f / FramesPerSecond, recorder);
        }
        finally
        {
            EngineLoop.Probe = null;
            Code.Infrastructure.Analytics.AnalyticsService.ShutdownShared(TimeSpan.FromSeconds(2));
            Log.CloseFile();
            Engine.Platform.DataFolderLock.Release();
        }
        if (BotDeadline.stall is { } stall) Log.Warning(stall.Message);
        return recorder;
    }
}
