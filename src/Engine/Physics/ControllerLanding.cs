namespace Engine.Physics;

/// <summary>What the downward part of a controller's move came to rest on.</summary>
internal enum ControllerLanding
{
    None,

    /// <summary>Level enough ground, or the edge of a step it was lifted over.</summary>
    Walkable,

    /// <summary>A surface steeper than the slope limit.</summary>
    Steep,
}
