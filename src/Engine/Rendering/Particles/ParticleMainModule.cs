using Engine.Core;

namespace Engine.Rendering;

/// <summary>The main settings of a <see cref="ParticleSystem"/>. Times in seconds, speeds in metres per
/// second, sizes in metres.</summary>
public sealed class ParticleMainModule
{
    /// <summary>Length of one emission cycle.</summary>
    public float duration { get; set; } = 5f;

    /// <summary>Start a new cycle when one ends; otherwise emission stops after <see cref="duration"/>.</summary>
    public bool loop { get; set; } = true;

    public MinMax startLifetime { get; set; } = 5f;

    public MinMax startSpeed { get; set; } = 5f;

    public MinMax startSize { get; set; } = 1f;

    public Color startColor { get; set; } = Color.White;

    /// <summary>Share of the world's gravity (0, −9.81, 0) that pulls the particles.</summary>
    public float gravityModifier { get; set; }

    /// <summary>Particles alive at once; more are not emitted.</summary>
    public int maxParticles { get; set; } = 1000;

    /// <summary>Start playing when the object is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;
}
