using Engine.Core;

namespace Engine.Rendering;

/// <summary>A light. A directional light shines along its transform's forward from infinitely far away;
/// the first enabled one lights the scene.</summary>
public sealed class Light : Component
{
    public LightType type { get; set; } = LightType.Directional;

    /// <summary>The light's colour, moonlight #D8D4C8 by default.</summary>
    public Color color { get; set; } = Color.FromHex("#D8D4C8");

    /// <summary>Brightness multiplier, 1 by default.</summary>
    public float intensity { get; set; } = 1f;

    /// <summary>The way the light travels, in world space (the transform's forward).</summary>
    public System.Numerics.Vector3 direction => transform.forward;

    protected override void OnEnable() => RenderWorld.Lights.Add(this);

    protected override void OnDisable() => RenderWorld.Lights.Remove(this);
}
