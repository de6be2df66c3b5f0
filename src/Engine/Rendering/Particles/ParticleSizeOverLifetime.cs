namespace Engine.Rendering;

/// <summary>A size multiplier from <see cref="start"/> at birth to <see cref="end"/> at death.</summary>
public sealed class ParticleSizeOverLifetime
{
    public bool enabled { get; set; }

    public float start { get; set; } = 1f;

    public float end { get; set; }

    internal float At(float life) => enabled ? start + (end - start) * life : 1f;
}
