using Engine.Core;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: a resizable raylib window cleared to the fog colour, showing the title cards of the
/// active scene. A frame is drawn between <see cref="Render"/> and <see cref="PaceFrame"/>, which presents
/// it and waits for the target rate, so <see cref="TakeScreenshot"/> called in between captures that frame.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    // The dark fog colour #1B2230 of the palette.
    private static readonly Color Fog = new(27, 34, 48, 255);

    private readonly RaylibBackendOptions options;
    private readonly TitleCardPainter painter;
    private bool drawing;
    private bool escapePressed;
    private bool closed;
    private bool focused = true;

    /// <summary>Opens the window. Throws <see cref="InvalidOperationException"/> when no window can be opened
    /// (no display, or no OpenGL 3.3 driver).</summary>
    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        this.options = options ?? new RaylibBackendOptions();
        OpenWindow(this.options);
        painter = new TitleCardPainter(this.options.RegularFontPath, this.options.BoldFontPath);
        if (!painter.UsesShippedFonts) Log.Warning("No shipped font could be loaded; using raylib's default font.");
    }

    public bool ShouldClose => closed || escapePressed || RL.WindowShouldClose();

    /// <summary>Window size in screen pixels.</summary>
    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    /// <summary>raylib reads the devices while presenting the frame; here the loop learns what they said.</summary>
    public void PollEvents()
    {
        if (closed) return;
        if (options.QuitOnEscape && RL.IsKeyPressed(KeyboardKey.Escape)) escapePressed = true;
        var nowFocused = RL.IsWindowFocused();
        if (nowFocused == focused) return;
        focused = nowFocused;
        EngineLoop.SendApplicationFocus(nowFocused);
    }

    public void Render()
    {
        if (closed) return;
        if (!drawing)
        {
            RL.BeginDrawing();
            drawing = true;
        }
        RL.ClearBackground(Fog);
        painter.Draw(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>Writes the frame drawn since the last <see cref="PaceFrame"/> as a PNG at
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

    /// <summary>Presents the frame, waits for the target rate and returns the frame's wall seconds.</summary>
    public float PaceFrame()
    {
        if (closed) return 0f;
        if (!drawing) RL.BeginDrawing();
        RL.EndDrawing();
        drawing = false;
        return RL.GetFrameTime();
    }

    public void Shutdown()
    {
        if (closed) return;
        if (drawing) RL.EndDrawing();
        drawing = false;
        painter.Dispose();
        RL.CloseWindow();
        closed = true;
    }

    private static void OpenWindow(RaylibBackendOptions o)
    {
        var problem = DisplayProbe.Problem();
        if (problem is not null) throw new InvalidOperationException($"Could not open a window: {problem}.");
        // raylib talks a lot at INFO; our own log says what matters.
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(o.Width, o.Height, o.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("Could not open a window (no display, or no OpenGL 3.3 driver).");
        RL.SetWindowMinSize(o.MinWidth, o.MinHeight);
        // Escape belongs to the game (the settings menu), not to raylib's built-in quit.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(o.TargetFps);
        if (o.Fullscreen) RL.ToggleBorderlessWindowed();
    }
}
