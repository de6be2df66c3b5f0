using System.Text.Json.Nodes;

namespace Game.Runtime;

/// <summary>
/// The JSON summary of a run. The runner fills the frame figures; game code adds its own sections
/// (player, bag, kills, events ...) with <see cref="Set"/>, usually from an <see cref="IRunReportContributor"/>.
/// </summary>
public sealed class RunReport
{
    private static readonly string[] ReservedKeys =
    [
        RunReportKeys.Scene, RunReportKeys.Frames, RunReportKeys.FrameMsMean, RunReportKeys.FrameMsP99,
        RunReportKeys.BytesPerFrame, RunReportKeys.Fps, RunReportKeys.FrameIntervalMsP99, RunReportKeys.Errors,
        "startScene", "warmupFrames", "frameMsP50", "frameMsMax", "gen0Collections", "seed", "headless", "fixedDt",
    ];

    /// <summary>The scene active when the run ended.</summary>
    public string Scene { get; set; } = "";

    public string StartScene { get; set; } = "";

    public FrameSummary Frames { get; set; }

    /// <summary>Exceptions the engine caught in callbacks.</summary>
    public int Errors { get; set; }

    public int Seed { get; set; }

    public bool Headless { get; set; }

    public float? FixedDeltaTime { get; set; }

    /// <summary>The sections game code added, in the order they were added.</summary>
    public JsonObject Sections { get; } = new();

    /// <summary>Adds or replaces a section. The runner's own keys cannot be replaced.</summary>
    public void Set(string key, JsonNode? value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        if (Array.IndexOf(ReservedKeys, key) >= 0) throw new ArgumentException($"'{key}' is filled by the runner.", nameof(key));
        Sections[key] = value;
    }

    public JsonObject ToJson()
    {
        var f = Frames;
        var json = new JsonObject
        {
            [RunReportKeys.Scene] = Scene,
            ["startScene"] = StartScene,
            [RunReportKeys.Frames] = f.Frames,
            ["warmupFrames"] = f.WarmupFrames,
            [RunReportKeys.FrameMsMean] = Math.Round(f.MeanMs, 4),
            ["frameMsP50"] = Math.Round(f.P50Ms, 4),
            [RunReportKeys.FrameMsP99] = Math.Round(f.P99Ms, 4),
            ["frameMsMax"] = Math.Round(f.MaxMs, 4),
            [RunReportKeys.BytesPerFrame] = Math.Round(f.BytesPerFrame, 2),
            ["gen0Collections"] = f.Gen0Collections,
            [RunReportKeys.Errors] = Errors,
            ["seed"] = Seed,
            ["headless"] = Headless,
            ["fixedDt"] = FixedDeltaTime,
        };
        // Headless, no frame reaches a screen: a rate there would only restate the step's time.
        if (f.Fps is { } fps) json[RunReportKeys.Fps] = Math.Round(fps, 2);
        if (f.FrameIntervalP99Ms is { } interval) json[RunReportKeys.FrameIntervalMsP99] = Math.Round(interval, 3);
        foreach (var section in Sections) json[section.Key] = section.Value?.DeepClone();
        return json;
    }
}
