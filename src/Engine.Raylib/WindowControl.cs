using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The window itself: opening it with the quality settings that must be known first (multisampling),
/// the fullscreen keys (F11, Alt+Enter: borderless, keeping the monitor's mode) and the game's requests for it, focus changes reported to
/// the game, and vertical sync changed while running (the frame rate is <see cref="FramePresenter"/>'s).
/// Only the close button closes it: Escape is the game's.
/// </summary>
internal sealed class WindowControl
{
    private bool focused = true;
    private int appliedVSync;

    public bool Borderless => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static WindowControl Open(RaylibBackendOptions o)
    {
        // The check's connection stays open until the window is, so the server never sees its last client leave
        // just before raylib connects.
        using var display = DisplayProbe.Check();
        if (display.Problem is not null) throw new InvalidOperationException($"Could not open a window: {display.Problem}.");
        // raylib talks a lot at INFO; our own log says what matters.
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (RenderQuality.msaaSamples >= 2) flags |= ConfigFlags.Msaa4xHint;
        if (RenderQuality.vSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(o.Width, o.Height, o.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("Could not open a window (no display, or no OpenGL 3.3 driver).");
        RL.SetWindowMinSize(o.MinWidth, o.MinHeight);
        // Escape belongs to the game (its pause), not to raylib's built-in quit.
        RL.SetExitKey(KeyboardKey.Null);
        var control = new WindowControl();
        RenderQuality.targetFrameRate = o.TargetFps;
        control.ApplyQuality();
        if (o.Fullscreen) RL.ToggleBorderlessWindowed();
        return control;
    }

    /// <summary>Once a frame, after the input was read.</summary>
    public void Update()
    {
        // The engine's keyboard, as of the frame just run: it keeps taps shorter than a frame.
        var alt = Keyboard.IsDown(Key.LeftAlt) || Keyboard.IsDown(Key.RightAlt);
        var enter = Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.NumpadEnter);
        if (Keyboard.WasPressed(Key.F11) || (alt && enter)) RL.ToggleBorderlessWindowed();
        if (Screen.TakeFullScreenRequest(out var wanted) && wanted != Borderless) RL.ToggleBorderlessWindowed();
        ApplyQuality();
        Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight(), Borderless);
        var nowFocused = RL.IsWindowFocused();
        if (nowFocused == focused) return;
        focused = nowFocused;
        EngineLoop.SendApplicationFocus(nowFocused);
    }

    private void ApplyQuality()
    {
        var vsync = RenderQuality.vSyncCount > 0 ? 1 : 0;
        if (vsync == appliedVSync) return;
        if (vsync == 1) RL.SetWindowState(ConfigFlags.VSyncHint);
        else RL.ClearWindowState(ConfigFlags.VSyncHint);
        appliedVSync = vsync;
    }
}
