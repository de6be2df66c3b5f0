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

    /// <summary>Sets the output size (the backend after a resize; tests). Sizes below 1 become 1.</summary>
    public static void SetSize(int pixelWidth, int pixelHeight, bool isFullScreen = false)
    {
        width = Math.Max(1, pixelWidth);
        height = Math.Max(1, pixelHeight);
        fullScreen = isFullScreen;
    }

    /// <summary>Back to the headless default.</summary>
    public static void ResetToDefault() => SetSize(DefaultWidth, DefaultHeight);
}
