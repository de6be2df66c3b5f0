using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A soft dark disc on the ground under its object, the game's stand-in for real shadows. It shrinks and
/// fades as the object rises above <see cref="groundHeight"/>, and is gone at <see cref="fadeHeight"/>.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius in metres with the object on the ground.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Opacity with the object on the ground (0.35 as the art asks).</summary>
    public float alpha { get; set; } = 0.35f;

    /// <summary>Height of the ground the shadow lies on, in metres.</summary>
    public float groundHeight { get; set; }

    /// <summary>Metres above the ground at which the shadow has faded out.</summary>
    public float fadeHeight { get; set; } = 6f;

    public Color color { get; set; } = Color.Black;

    /// <summary>The shadow's radius and opacity now, from the object's height above the ground.</summary>
    public void Evaluate(out float currentRadius, out float currentAlpha)
    {
        var height = transform.position.Y - groundHeight;
        var t = fadeHeight > 0f ? Math.Clamp(height / fadeHeight, 0f, 1f) : 0f;
        currentRadius = radius * (1f - 0.5f * t);
        currentAlpha = alpha * (1f - t);
    }

    protected override void OnEnable() => RenderWorld.BlobShadows.Add(this);

    protected override void OnDisable() => RenderWorld.BlobShadows.Remove(this);
}
