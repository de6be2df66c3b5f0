namespace Engine.Rendering;

/// <summary>How particles are laid over the scene.</summary>
public enum ParticleBlend
{
    /// <summary>Covering what is behind by their alpha (smoke, dust, blood).</summary>
    Alpha,

    /// <summary>Adding light (sparks, glows, muzzle flashes).</summary>
    Additive,
}
