/*
 * Turns the game's arguments into a CommandLineResult with the System.CommandLine parser. Each
 * game flag is an Option field, built by a static helper and registered on the root command by the
 * constructor. Read parses, then returns at the first of these that applies: a parse error, a
 * built-in action such as help, a problem from GameOptionsCheck; otherwise the options go out to
 * run with. Errors added by the number parsers join the parser's own, so Read handles both alike.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Game.Scenes;

namespace Game.CommandLine;

/// <summary>
/// The game's flags and how they are read. Unknown flags and bad values give an <see cref="CommandLineOutcome.Error"/>
/// whose message names the flag; --help and --version give their text.
/// </summary>
public sealed class GameCommandLine
{
    private readonly Option<bool> headless = Flag("--headless", "Run without a window, with a fixed frame time (tests, bots, benchmarks).");
    /// <summary>
    /// The defaults named in these descriptions are help text and set nothing; the headless ones
    /// are constants in GameOptions, so change both together.
    /// </summary>
    private readonly Option<int> frames = Whole("--frames", "N", "Stop after N frames (headless default: 600; windowed: until closed).");
    private readonly Option<float> fixedDt = Real("--fixed-dt", "S", "Seconds of game time per frame, above 0 and at most 1 (headless default: 1/60).");
    private readonly Option<int> seed = Whole("--seed", "N", "Seed of the random source (headless default: 1; windowed: random).");
    private readonly Option<string> dataDir = Value<string>("--data-dir", "DIR", "Folder for the log, the analytics and the crash reports instead of the per-user one.");
    private readonly Option<string> scene = Value<string>("--scene", "NAME", "Scene to start in (default: Start).");
    private readonly Option<bool> autoplay = Flag("--autoplay", "Let the built-in bot play.");
    private readonly Option<float> saveInterval = Real("--save-interval", "S", "Seconds of game time between two saves of a stage (default: 30).");
    private readonly Option<string> screenshot = Value<string>("--screenshot", "FILE", "Save a PNG of the window after the frame given by --screenshot-frame.");
    private readonly Option<int> screenshotFrame = Whole("--screenshot-frame", "N", "Frame to capture with --screenshot, counted from 1 (default: 1).");
    private readonly Option<string> report = Value<string>("--report", "FILE", "Write a JSON summary of the run (frames, frame times, allocations, errors).");
    private readonly Option<bool> benchmark = Flag("--benchmark", "Print frame-time figures at the end.");
    private readonly Option<bool> fullscreen = Flag("--fullscreen", "Start in borderless fullscreen.");
    private readonly Option<bool> windowed = Flag("--windowed", "Start in a window.");
    private readonly Option<bool> mute = Flag("--mute", "Play no sound.");
    private readonly Option<bool> noAnalytics = Flag("--no-analytics", "Record no analytics events.");
    private readonly RootCommand root = new("Bleakmoor: a single-player action game on a moor at dusk.");
    private readonly IReadOnlyList<string> sceneNames;

    public GameCommandLine(IReadOnlyList<string> sceneNames)
    {
        this.sceneNames = sceneNames;
        // A new option field must be listed here too, or the parser rejects its flag as unknown.
        Option[] all = [headless, frames, fixedDt, seed, dataDir, scene, autoplay, saveInterval, screenshot, screenshotFrame, report, benchmark, fullscreen, windowed, mute, noAnalytics];
        foreach (var option in all) root.Options.Add(option);
    }

    /// <summary>Reads the arguments against the scenes of <see cref="SceneCatalog"/>.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args) => new GameCommandLine(SceneCatalog.Names()).Read(args);

    public CommandLineResult Read(IReadOnlyList<string> args)
    {
        // No @file expansion: the flags are exactly what was typed.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Errors come before the action and the values: a number that failed to parse has left a
        // placeholder 0 that must not reach ReadOptions. The first error alone is reported.
        if (parsed.Errors.Count > 0) return CommandLineResult.Error(parsed.Errors[0].Message);
        // The root command is given no action of its own, so a plain run has none here; one is
        // present when help or version was asked for.
        if (parsed.Action is not null) return RunBuiltIn(parsed);
        var options = ReadOptions(parsed);
        // Whether --screenshot-frame was typed is passed separately, because ReadOptions turns a
        // missing one into 1, the same as typing 1.
        var problem = GameOptionsCheck.FirstProblem(options, parsed.GetResult(screenshotFrame) is not null, sceneNames);
        return problem is null ? CommandLineResult.Run(options) : CommandLineResult.Error(problem);
    }

    /// <summary>
    /// Flags left out read as false and paths as null. Numbers go through Given so that absence
    /// survives: without --frames, Frames is null and FrameLimit becomes 600 headless or 0
    /// windowed. The environment variable turns analytics off only when it is exactly "1".
    /// </summary>
    private GameOptions ReadOptions(ParseResult p) => new()
    {
        Headless = p.GetValue(headless),
        Frames = Given(p, frames),
        FixedDeltaTime = Given(p, fixedDt),
        Seed = Given(p, seed),
        DataDirectory = p.GetValue(dataDir),
        Scene = p.GetValue(scene) ?? StartScene.Name,
        Autoplay = p.GetValue(autoplay),
        SaveInterval = Given(p, saveInterval),
        ScreenshotPath = p.GetValue(screenshot),
        ScreenshotFrame = Given(p, screenshotFrame) ?? 1,
        ReportPath = p.GetValue(report),
        Benchmark = p.GetValue(benchmark),
        Fullscreen = p.GetValue(fullscreen),
        Windowed = p.GetValue(windowed),
        Mute = p.GetValue(mute),
        NoAnalytics = p.GetValue(noAnalytics) || Environment.GetEnvironmentVariable("BLEAKMOOR_NO_ANALYTICS") == "1",
    };

    // Help and version print through the parser's own actions; their text is handed back to print.
    private static CommandLineResult RunBuiltIn(ParseResult parsed)
    {
        // Normal and error output share one writer, so the text keeps the order in which it was
        // written.
        using var output = new StringWriter();
        var code = parsed.Invoke(new InvocationConfiguration { Output = output, Error = output });
        return CommandLineResult.Info(output.ToString(), code);
    }

    /// <summary>
    /// GetValue alone gives 0 for a missing number, which would look like a typed 0. With this, no
    /// --frames gives null and passes the checks, while --frames 0 gives 0 and is refused.
    /// </summary>
    private static T? Given<T>(ParseResult p, Option<T> option) where T : struct =>
        p.GetResult(option) is null ? null : p.GetValue(option);

    private static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    private static Option<T> Value<T>(string name, string valueName, string description) =>
        new(name) { Description = description, HelpName = valueName };

    /// <summary>
    /// The parser captures the flag's name so that its error message can say which flag was wrong.
    /// </summary>
    private static Option<int> Whole(string name, string valueName, string description) =>
        new(name) { Description = description, HelpName = valueName, CustomParser = r => ParseWhole(r, name) };

    private static Option<float> Real(string name, string valueName, string description) =>
        new(name) { Description = description, HelpName = valueName, CustomParser = r => ParseReal(r, name) };

    // Numbers are read the same on every machine: invariant culture, no thousands separators.
    private static int ParseWhole(ArgumentResult r, string flag)
    {
        var token = r.Tokens.Count > 0 ? r.Tokens[^1].Value : "";
        // Only a leading sign is allowed: "-5" parses and is left to the range checks, while
        // "1,000", "1.5" and "3000000000" (too big for an int) fail.
        if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        // The added error makes Read stop, so the 0 returned below is never used as a value.
        r.AddError($"{flag} needs a whole number (got '{token}').");
        return 0;
    }

    private static float ParseReal(ArgumentResult r, string flag)
    {
        var token = r.Tokens.Count > 0 ? r.Tokens[^1].Value : "";
        // Accepts "0.5" and "1e-2" (0.01) but not "0,5". "NaN" and "Infinity" parse as well, so
        // GameOptionsCheck has to refuse them.
        if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        r.AddError($"{flag} needs a number such as 0.0166667 (got '{token}').");
        return 0f;
    }
}
