using System.Diagnostics;
using Engine.Core;

namespace Game.Runtime;

/// <summary>
/// Runs frames like <see cref="EngineLoop.Run"/> and measures each one: the CPU time of
/// <see cref="EngineLoop.Step"/> and the bytes the main thread allocated while polling, stepping and
/// presenting (the screenshot, taken between drawing and presenting, is left out).
/// </summary>
public sealed class FrameLoop
{
    // Bounds of a wall-clock frame time, in seconds: a stall (a dragged window) must not jump the game ahead.
    private const float MinWallDeltaSeconds = 1e-4f;
    private const float MaxWallDeltaSeconds = 0.1f;

    private readonly IBackend backend;
    private readonly int frameLimit;
    private readonly float? fixedDeltaTime;
    private readonly ScreenshotRequest? screenshot;

    /// <param name="frameLimit">Frames to run; 0 runs until the backend closes or a quit is asked.</param>
    /// <param name="fixedDeltaTime">Seconds per frame; null follows the backend's wall clock.</param>
    public FrameLoop(IBackend backend, int frameLimit, float? fixedDeltaTime, ScreenshotRequest? screenshot)
    {
        this.backend = backend;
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
    /// Without it, the loop ends before the next frame of such a scene: there is nothing to run.</summary>
    public Action<Scene>? ShowFailedScene { get; init; }

    public void Run()
    {
        var dt = fixedDeltaTime ?? 1f / 60f;
        while (!EngineLoop.QuitRequested && !backend.ShouldClose && (frameLimit == 0 || FramesRun < frameLimit))
        {
            if (!GoOnAfterFailedScene()) break;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            backend.PollEvents();
            var start = Stopwatch.GetTimestamp();
            EngineLoop.Step(dt);
            var stepTicks = Stopwatch.GetTimestamp() - start;
            FramesRun++;
            var bytesAfterStep = GC.GetAllocatedBytesForCurrentThread();
            if (screenshot is not null && FramesRun == screenshot.Frame) Capture(screenshot.Path);
            var bytesBeforePace = GC.GetAllocatedBytesForCurrentThread();
            var wall = backend.PaceFrame();
            var bytes = bytesAfterStep - bytesBefore + GC.GetAllocatedBytesForCurrentThread() - bytesBeforePace;
            Stats.Record((float)(stepTicks * 1000.0 / Stopwatch.Frequency), bytes);
            if (fixedDeltaTime is null) dt = Math.Clamp(wall, MinWallDeltaSeconds, MaxWallDeltaSeconds);
        }
        EngineLoop.SendApplicationQuit();
    }

    // Checked before every frame, so a failed first scene and a failed switch (made at a frame's end) are both met.
    private bool GoOnAfterFailedScene()
    {
        var scene = SceneManager.GetActiveScene();
        if (scene.buildError is null) return true;
        FailedScene ??= scene;
        if (ShowFailedScene is null) return false;
        ShowFailedScene(scene);
        // An error screen that cannot be built either leaves nothing to show.
        return SceneManager.GetActiveScene().buildError is null;
    }

    private void Capture(string path)
    {
        try
        {
            backend.TakeScreenshot(path);
            ScreenshotSaved = true;
            Log.Info($"Screenshot of frame {FramesRun} saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            ScreenshotError = e.Message;
            Log.Error($"Screenshot of frame {FramesRun} failed: {e.Message}");
        }
    }
}
