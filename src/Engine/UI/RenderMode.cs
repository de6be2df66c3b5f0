namespace Engine.UI;

/// <summary>How a canvas is placed: over the whole window, or at a point of the world.</summary>
public enum RenderMode
{
    /// <summary>Covers the window; scaled to the reference resolution.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn where its transform (or <see cref="Canvas.followTarget"/>) stands in the world, seen
    /// through the main camera: health bars, door counters. Behind the screen UI.</summary>
    WorldSpace,
}
