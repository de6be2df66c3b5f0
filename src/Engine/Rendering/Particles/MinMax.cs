namespace Engine.Rendering;

/// <summary>A value drawn for each particle uniformly between <paramref name="min"/> and <paramref name="max"/>;
/// a plain number converts to a constant.</summary>
public readonly record struct MinMax(float min, float max)
{
    public static implicit operator MinMax(float constant) => new(constant, constant);

    /// <summary>The largest value it can take.</summary>
    public float Max => MathF.Max(min, max);

    internal float Draw(ref ParticleRandom random) => min + (max - min) * random.NextFloat();
}
