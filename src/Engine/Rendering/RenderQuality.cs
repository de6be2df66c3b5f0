namespace Engine.Rendering;

/// <summary>
/// How much work a drawn frame costs: the share of the window's resolution the 3D scene is drawn at, how
/// often the scene is redrawn, the frame rate the window is paced to, vertical sync and multisampling.
/// Game code sets them (the graphics-quality configurator); the backend applies changes on the next frame.
/// </summary>
public static class RenderQuality
{
    private static float scale = 1f;
    private static int frameInterval = 1;

    /// <summary>The 3D scene is drawn at this share of the window size (0.25 to 2) and scaled to fit;
    /// the screen UI is always drawn at full size.</summary>
    public static float renderScale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 2f) : 1f;
    }

    /// <summary>The 3D scene is redrawn on every n-th frame (1: every frame); frames between show the last
    /// drawing again, while the game still runs every frame.</summary>
    public static int renderFrameInterval
    {
        get => frameInterval;
        set => frameInterval = Math.Max(1, value);
    }

    /// <summary>Frames per second the window is paced to; 0 or less runs unpaced.</summary>
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>0: no wait for the display's refresh; 1: wait for it.</summary>
    public static int vSyncCount { get; set; }

    /// <summary>Multisampling (0 off, or 4); read when the window opens. Off by default: it halves the fill
    /// rate of a software renderer.</summary>
    public static int msaaSamples { get; set; }

    /// <summary>Equal meshes are drawn in one instanced call per mesh and pass. Off draws each object
    /// with its own call (for comparison in benchmarks).</summary>
    public static bool instancing { get; set; } = true;

    /// <summary>True when a scene redraw is due on frame <paramref name="frame"/>.</summary>
    public static bool IsRenderFrame(int frame) => frameInterval <= 1 || frame % frameInterval == 0;

    public static void ResetToDefaults()
    {
        scale = 1f;
        frameInterval = 1;
        targetFrameRate = 60;
        vSyncCount = 0;
        msaaSamples = 0;
        instancing = true;
    }
}
