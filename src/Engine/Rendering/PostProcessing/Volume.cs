using Engine.Core;

namespace Engine.Rendering;

/// <summary>A post-processing volume: the effects of its <see cref="profile"/> apply to the whole screen
/// while it is enabled (every volume is global in this game). The first enabled volume with an active
/// effect of a kind decides that effect.</summary>
public sealed class Volume : Component
{
    public VolumeProfile profile { get; set; } = new();

    /// <summary>Kept for game code; every volume applies everywhere.</summary>
    public bool isGlobal { get; set; } = true;

    protected override void OnEnable() => RenderWorld.Volumes.Add(this);

    protected override void OnDisable() => RenderWorld.Volumes.Remove(this);
}
