/*
 * Judges options that have already parsed, giving a message for the first problem or null when
 * there is none. FirstProblem chains the checks with ??, so a later check runs only when the
 * earlier ones returned null: numbers, scene, paths, screenshot, window mode. Values that were not
 * given are null and pass.
 */
using System.Globalization;
using Engine.Platform;

namespace Game.CommandLine;

/// <summary>The checks on values that parse but make no sense, each message naming its flag.</summary>
internal static class GameOptionsCheck
{
    /// <summary>The first problem found, or null when the options can be run.</summary>
    public static string? FirstProblem(GameOptions o, bool screenshotFrameGiven, IReadOnlyList<string> sceneNames) =>
        CheckNumbers(o) ?? CheckScene(o.Scene, sceneNames) ?? CheckPaths(o) ?? CheckScreenshot(o, screenshotFrameGiven) ?? CheckWindowMode(o);

    private static string? CheckNumbers(GameOptions o)
    {
        // A null Frames does not match, so leaving the flag out passes. A typed 0 is refused,
        // although FrameLimit uses 0 for running until the window closes.
        if (o.Frames is < 1) return $"--frames must be 1 or more (got {o.Frames}).";
        // Written so that NaN fails too.
        if (o.FixedDeltaTime is { } dt && !(dt > 0f && dt <= 1f))
            return $"--fixed-dt must be above 0 and at most 1 second (got {dt.ToString(CultureInfo.InvariantCulture)}).";
        // NaN fails the comparison and infinity fails IsFinite; there is no upper limit otherwise.
        if (o.SaveInterval is { } interval && !(interval > 0f && float.IsFinite(interval)))
            return $"--save-interval must be above 0 seconds (got {interval.ToString(CultureInfo.InvariantCulture)}).";
        if (o.ScreenshotFrame < 1) return $"--screenshot-frame must be 1 or more (got {o.ScreenshotFrame}).";
        return null;
    }

    /// <summary>
    /// The match is case-sensitive, and the default scene is checked like a typed one.
    /// </summary>
    private static string? CheckScene(string scene, IReadOnlyList<string> sceneNames)
    {
        for (var i = 0; i < sceneNames.Count; i++)
        {
            if (string.Equals(sceneNames[i], scene, StringComparison.Ordinal)) return null;
        }
        return $"--scene: there is no scene named '{scene}'. Scenes: {string.Join(", ", sceneNames)}.";
    }

    /// <summary>
    /// The report check comes last, so it sees paths that have passed CheckPath.
    /// </summary>
    private static string? CheckPaths(GameOptions o) =>
        CheckPath("--data-dir", o.DataDirectory) ?? CheckPath("--report", o.ReportPath) ?? CheckPath("--screenshot", o.ScreenshotPath) ??
        CheckReport(o);

    /// <summary>
    /// Without --data-dir the report path is judged against the platform's default data folder.
    /// </summary>
    private static string? CheckReport(GameOptions o) =>
        o.ReportPath is null ? null : ReportTarget.Problem(o.ReportPath, o.DataDirectory ?? AppPlatform.DefaultDataPath());

    private static string? CheckPath(string flag, string? path)
    {
        if (path is null) return null;
        if (string.IsNullOrWhiteSpace(path)) return $"{flag} needs a path.";
        try
        {
            // Called for its exceptions alone; the result is dropped, so a relative path stays
            // relative in the options. The file need not exist.
            Path.GetFullPath(path);
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{flag}: '{path}' is not a usable path ({e.Message}).";
        }
    }

    private static string? CheckScreenshot(GameOptions o, bool frameGiven)
    {
        if (o.ScreenshotPath is null)
            return frameGiven ? "--screenshot-frame needs --screenshot FILE." : null;
        if (o.Headless) return "--screenshot needs the window; it cannot be used with --headless.";
        // "shot.PNG" passes; "shot" has no extension and is refused.
        if (!string.Equals(Path.GetExtension(o.ScreenshotPath), ".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot writes a PNG: the file name must end in .png (got '{o.ScreenshotPath}').";
        // With --frames 100, frame 100 passes and 101 is refused. Without --frames there is no
        // last frame to compare with, since headless runs were turned away above.
        if (o.Frames is { } limit && o.ScreenshotFrame > limit)
            return $"--screenshot-frame {o.ScreenshotFrame} comes after the last frame (--frames {limit}).";
        return null;
    }

    private static string? CheckWindowMode(GameOptions o) =>
        o.Fullscreen && o.Windowed ? "--fullscreen and --windowed cannot be used together." : null;
}
