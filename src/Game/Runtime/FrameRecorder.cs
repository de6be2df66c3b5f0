using Engine.Core;

namespace Game.Runtime;

/// <summary>
/// Runs the engine's frame loop (<see cref="EngineLoop.Run"/>) and keeps what the run reports need: every
/// frame's cost in <see cref="Stats"/>, and the screenshot of the frame asked for, taken after it is drawn
/// and before it is presented.
/// </summary>
public sealed class FrameRecorder : IFrameObserver
{
    private readonly int frameLimit;
    private readonly float? fixedDeltaTime;
    private readonly ScreenshotRequest? screenshot;

    /// <param name="frameLimit">Frames to run; 0 runs until the backend closes or a quit is asked.</param>
    /// <param name="fixedDeltaTime">Seconds per frame; null follows the backend's wall clock.</param>
    public FrameRecorder(int frameLimit, float? fixedDeltaTime, ScreenshotRequest? screenshot)
    {
        this.frameLimit = frameLimit;
        this.fixedDeltaTime = fixedDeltaTime;
        this.screenshot = screenshot;
        Stats = new FrameStats(frameLimit > 0 ? frameLimit : 60 * 60);
    }

    public FrameStats Stats { get; }

    public int FramesRun { get; private set; }

    public bool ScreenshotSaved { get; private set; }

    /// <summary>Why the screenshot could not be saved, or null.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>The first scene of the run that could not be built (see <see cref="Scene.buildError"/>), or null.</summary>
    public Scene? FailedScene { get; private set; }

    /// <summary>Puts up a screen in place of a scene that could not be built (the window's error screen).
    /// Without it, the run ends before the next frame of such a scene: there is nothing to run.</summary>
    public Action<Scene>? ShowFailedScene { get; init; }

    /// <summary>Runs frames against <see cref="EngineLoop.Backend"/> until the limit, a quit or the window's close.</summary>
    public void Run() => FramesRun = EngineLoop.Run(frameLimit, fixedDeltaTime, this);

    // Checked before every frame, so a failed first scene and a failed switch (made at a frame's end) are both met.
    public bool FrameStarting(int frame)
    {
        var scene = SceneManager.GetActiveScene();
        if (scene.buildError is null) return true;
        FailedScene ??= scene;
        if (ShowFailedScene is null) return false;
        ShowFailedScene(scene);
        // An error screen that cannot be built either leaves nothing to show.
        return SceneManager.GetActiveScene().buildError is null;
    }

    public void FrameDrawn(int frame)
    {
        if (screenshot is not null && frame == screenshot.Frame) Capture(frame, screenshot.Path);
    }

    public void FrameEnded(int frame, in FrameCost cost) => Stats.Record(cost.stepMilliseconds, cost.allocatedBytes, cost.presentIntervalMilliseconds);

    private void Capture(int frame, string path)
    {
        try
        {
            EngineLoop.Backend.TakeScreenshot(path);
            ScreenshotSaved = true;
            Log.Info($"Screenshot of frame {frame} saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            ScreenshotError = e.Message;
            Log.Error($"Screenshot of frame {frame} failed: {e.Message}");
        }
    }
}
