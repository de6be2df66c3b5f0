namespace Game.CommandLine;

/// <summary>What the command line asked for, checked. Null means "not given": the run mode picks the default.</summary>
public sealed record GameOptions
{
    /// <summary>Frames a headless run lasts when --frames is not given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Seconds per frame of a headless run when --fixed-dt is not given (60 frames a second).</summary>
    public const float DefaultFixedDeltaTime = 1f / 60f;

    /// <summary>Seed of a headless run when --seed is not given, so runs repeat frame for frame.</summary>
    public const int DefaultHeadlessSeed = 1;

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    /// <summary>Seconds of game time per frame.</summary>
    public float? FixedDeltaTime { get; init; }

    public int? Seed { get; init; }

    public string? DataDirectory { get; init; }

    public string Scene { get; init; } = Scenes.StartScene.Name;

    public bool Autoplay { get; init; }

    /// <summary>Seconds of game time between two saves of a stage; null keeps the stage's own interval.</summary>
    public float? SaveInterval { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The frame (counted from 1) after whose drawing the screenshot is taken.</summary>
    public int ScreenshotFrame { get; init; } = 1;

    public string? ReportPath { get; init; }

    public bool Benchmark { get; init; }

    public bool Fullscreen { get; init; }

    public bool Windowed { get; init; }

    public bool Mute { get; init; }

    /// <summary>Analytics are off: --no-analytics, or BLEAKMOOR_NO_ANALYTICS=1 in the environment.</summary>
    public bool NoAnalytics { get; init; }

    /// <summary>Frames to run; 0 runs until the window closes.</summary>
    public int FrameLimit => Frames ?? (Headless ? DefaultHeadlessFrames : 0);

    /// <summary>The fixed frame time, or null to follow the wall clock (windowed without --fixed-dt).</summary>
    public float? FrameDeltaTime => FixedDeltaTime ?? (Headless ? DefaultFixedDeltaTime : null);
}
