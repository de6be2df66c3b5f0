namespace Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed record RaylibBackendOptions
{
    /// <summary>The window's title; the application's name unless set.</summary>
    public string Title { get; init; } = Engine.Platform.AppPlatform.ProductName;

    /// <summary>Window size at start-up, in screen pixels.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The window cannot be made smaller than this, in screen pixels.</summary>
    public int MinWidth { get; init; } = 640;

    public int MinHeight { get; init; } = 360;

    /// <summary>Frames per second the backend paces to.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Start in borderless fullscreen instead of a window.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Font files (TTF or OTF) for body text and for titles; null or missing: raylib's own font.</summary>
    public string? RegularFontPath { get; init; }

    public string? BoldFontPath { get; init; }
}
