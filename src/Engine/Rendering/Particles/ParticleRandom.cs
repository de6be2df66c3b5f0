namespace Engine.Rendering;

/// <summary>A small xorshift source per particle system: cheap, allocation-free, seeded from the engine's
/// random source so seeded runs repeat.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>A float in [−1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;
}
