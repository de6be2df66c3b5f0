namespace Engine.Rendering;

/// <summary>
/// The size of the output the game is drawn to, in pixels. The window backend sets it every frame before
/// the game runs; headless runs keep the default 1280 × 720 (or what a test sets), so cameras and UI
/// compute the same numbers with or without a window.
/// </summary>
public static class Screen
{
    /// <summary>The size headless runs and tests start with.</summary>
    public const int DefaultWidth = 1280;

    public const int DefaultHeight = 720;

    /// <summary>Width of the window's drawing area in pixels.</summary>
    public static int width { get; private set; } = DefaultWidth;

    /// <summary>Height of the window's drawing area in pixels.</summary>
    public static int height { get; private set; } = DefaultHeight;

    /// <summary>True while the window fills the monitor (borderless).</summary>
    public static bool fullScreen { get; private set; }

    /// <summary>A window mode asked for by the game (a settings menu), not yet taken by the backend.</summary>
    public static bool? fullScreenRequest { get; private set; }

    /// <summary>Asks the window backend to go fullscreen (borderless) or back to a window on its next frame;
    /// headless runs keep the request unanswered.</summary>
    public static void RequestFullScreen(bool on) => fullScreenRequest = on;

    /// <summary>The backend takes the waiting request, if any.</summary>
    public static bool TakeFullScreenRequest(out bool on)
    {
        on = fullScreenRequest ?? false;
        var waiting = fullScreenRequest.HasValue;
        fullScreenRequest = null;
        return waiting;
    }

    /// <summary>Sets the output size (the backend after a resize; tests). Sizes below 1 become 1.</summary>
    public static void SetSize(int pixelWidth, int pixelHeight, bool isFullScreen = false)
    {
        width = Math.Max(1, pixelWidth);
        height = Math.Max(1, pixelHeight);
        fullScreen = isFullScreen;
    }

    /// <summary>Back to the headless default.</summary>
    public static void ResetToDefault()
    {
        SetSize(DefaultWidth, DefaultHeight);
        fullScreenRequest = null;
    }
}
