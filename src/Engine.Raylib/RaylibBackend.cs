using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window and everything drawn in it. A frame: <see cref="PollEvents"/> (input, window keys,
/// focus, size), the game's step, then <see cref="Render"/>: the frame before is put on the screen when its
/// time comes (see <see cref="FramePresenter"/>), then the 3D scene as the main camera sees it (at the render
/// scale, redrawn every render-frame-interval frames), world-space UI, the vignette, the screen UI and title
/// cards; <see cref="PaceFrame"/> hands the frame to the driver and reads the devices. The frame stays in the
/// back buffer until the next frame's drawing begins, so <see cref="TakeScreenshot"/> called in between
/// captures it.
/// <para>The UI, input and audio code plugs in through <see cref="InputPoller"/>,
/// <see cref="WorldUiPainter"/> and <see cref="ScreenUiPainter"/>; each call is guarded.</para>
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private readonly RaylibBackendOptions options;
    private readonly TitleCardPainter titleCards = new();
    private readonly SceneRenderer scene;
    private readonly VignettePass vignette;
    private readonly FrameTarget target = new();
    private readonly WindowControl window;
    private readonly FramePresenter presenter;
    private bool drawing;
    private bool closed;

    /// <summary>Opens the window. Throws <see cref="InvalidOperationException"/> when no window can be opened
    /// (no display, or no OpenGL 3.3 driver).</summary>
    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        this.options = options ?? new RaylibBackendOptions();
        window = WindowControl.Open(this.options);
        Fonts.Configure(this.options.RegularFontPath, this.options.BoldFontPath);
        if (!Fonts.Shipped) Log.Warning("No shipped font could be loaded; using raylib's default font.");
        scene = new SceneRenderer();
        vignette = new VignettePass();
        presenter = new FramePresenter();
        Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>Reads the input devices; called first in <see cref="PollEvents"/> (the input code sets it).</summary>
    public static Action? InputPoller { get; set; }

    /// <summary>Draws world-space UI (bars over characters) after the 3D scene, in window pixels with the
    /// origin top-left; project with <c>Camera.main.WorldToScreenPoint</c> (origin lower-left).</summary>
    public static Action? WorldUiPainter { get; set; }

    /// <summary>Draws the screen UI over everything else, in window pixels with the origin top-left.</summary>
    public static Action? ScreenUiPainter { get; set; }

    /// <summary>True once the window's close button was pressed (or the window was shut down).</summary>
    public bool ShouldClose => closed || RL.WindowShouldClose();

    /// <summary>Window size in screen pixels.</summary>
    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    /// <summary>GPU draw calls of the last frame's 3D scene (0 when it was not redrawn).</summary>
    public int SceneDrawCalls { get; private set; }

    /// <summary>Mesh instances and particles drawn in the last redrawn scene.</summary>
    public int InstancesDrawn => scene.InstancesDrawn;

    public int ParticlesDrawn => scene.ParticlesDrawn;

    /// <summary>Mesh triangles drawn in the last redrawn scene.</summary>
    public int TrianglesDrawn => scene.TrianglesDrawn;

    /// <summary>raylib reads the devices while presenting the frame; here the game learns what they said.</summary>
    public void PollEvents()
    {
        if (closed) return;
        Guard(InputPoller);
        window.Update();
    }

    public void Render()
    {
        if (closed) return;
        if (!drawing)
        {
            presenter.PresentHandedOver(duringStep: true);
            RL.BeginDrawing();
            drawing = true;
        }
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        Screen.SetSize(width, height, window.Borderless);
        DrawScene(width, height);
        Guard(WorldUiPainter);
        vignette.Draw(width, height);
        Guard(ScreenUiPainter);
        titleCards.Draw(width, height);
    }

    /// <summary>Writes the frame last drawn (until the next one begins) as a PNG at
    /// <paramref name="path"/> (its folder is created). Throws <see cref="IOException"/> when it cannot.</summary>
    public void TakeScreenshot(string path)
    {
        if (closed) throw new InvalidOperationException("The window is closed.");
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Draw calls are batched: flush them so the read-back sees the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, full)) throw new IOException($"Could not write the screenshot '{full}'.");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>Ends the frame: what was drawn goes to the driver (shown when the next frame begins to draw;
    /// nothing drawn: the frame handed over before is shown now), then the devices are read for the next frame.
    /// Returns the wall seconds since the last call.</summary>
    public float PaceFrame()
    {
        if (closed) return 0f;
        if (drawing) presenter.HandOver();
        else presenter.PresentHandedOver(duringStep: false);
        drawing = false;
        RL.PollInputEvents();
        return presenter.SecondsSinceLastFrame();
    }

    public bool TryTakePresent(out FramePresent present) => presenter.TryTake(out present);

    public void Shutdown()
    {
        if (closed) return;
        // A frame handed over or half drawn is not shown: the window goes.
        drawing = false;
        target.Dispose();
        vignette.Dispose();
        scene.Dispose();
        Fonts.UnloadAll();
        RL.CloseWindow();
        closed = true;
    }

    private void DrawScene(int width, int height)
    {
        SceneDrawCalls = 0;
        var camera = Camera.main;
        if (camera is null)
        {
            RL.ClearBackground(new Raylib_cs.Color(27, 34, 48, 255));
            return;
        }
        var aspect = (float)width / height;
        var scale = RenderQuality.renderScale;
        if (MathF.Abs(scale - 1f) < 0.001f && RenderQuality.renderFrameInterval == 1)
        {
            scene.Render(camera, aspect, Time.frameCount);
            SceneDrawCalls = scene.DrawCalls;
            return;
        }
        var resized = target.Ensure((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
        if (resized || !target.HasPicture || RenderQuality.IsRenderFrame(Time.frameCount))
        {
            target.Begin();
            scene.Render(camera, aspect, Time.frameCount);
            target.End();
            SceneDrawCalls = scene.DrawCalls;
        }
        RL.ClearBackground(Raylib_cs.Color.Black);
        target.Present(width, height);
        SceneDrawCalls++;
    }

    private static void Guard(Action? hook)
    {
        if (hook is null) return;
        try { hook(); }
        catch (Exception e) { EngineLoop.ReportException(e, null); }
    }
}
