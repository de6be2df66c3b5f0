using Engine.Core;

namespace Engine.Rendering;

/// <summary>A tint from <see cref="start"/> at birth to <see cref="end"/> at death, multiplied into the
/// start colour (fade out with an end alpha of 0).</summary>
public sealed class ParticleColorOverLifetime
{
    public bool enabled { get; set; }

    public Color start { get; set; } = Color.White;

    public Color end { get; set; } = Color.White.WithAlpha(0f);

    internal Color At(float life) => enabled ? Color.LerpUnclamped(start, end, life) : Color.White;
}
