namespace Engine.Rendering;

/// <summary>Where particles of a <see cref="ParticleSystem"/> start and which way they leave.</summary>
public sealed class ParticleShapeModule
{
    public ParticleShape shape { get; set; } = ParticleShape.Cone;

    /// <summary>Particles start within this many metres of the object.</summary>
    public float radius { get; set; }

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float angle { get; set; } = 25f;
}
