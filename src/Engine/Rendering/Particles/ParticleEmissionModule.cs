namespace Engine.Rendering;

/// <summary>How many particles a <see cref="ParticleSystem"/> emits: a steady rate and bursts.</summary>
public sealed class ParticleEmissionModule
{
    private ParticleBurst[] bursts = [];

    public bool enabled { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float rateOverTime { get; set; } = 10f;

    public int burstCount => bursts.Length;

    public void SetBursts(params ParticleBurst[] list)
    {
        ArgumentNullException.ThrowIfNull(list);
        bursts = (ParticleBurst[])list.Clone();
    }

    public ParticleBurst GetBurst(int index) => bursts[index];

    /// <summary>Every particle the bursts of one cycle emit.</summary>
    internal int BurstTotal()
    {
        var total = 0;
        for (var i = 0; i < bursts.Length; i++) total += Math.Max(0, bursts[i].count);
        return total;
    }
}
