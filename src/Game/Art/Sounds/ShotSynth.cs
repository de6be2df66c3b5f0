namespace Game.Art.Sounds;

/// <summary>Gun shots: bursts of filtered noise over a short low thump.</summary>
internal static class ShotSynth
{
    /// <summary>Pistol: an 80 ms burst, mid-bright.</summary>
    public static float[] Pistol(int variant) =>
        Burst(0.08f + 0.006f * variant, 3200f - 300f * variant, 0.018f, 150f + 12f * variant, 0.35f, 0u + 11u * (uint)variant, false);

    /// <summary>Shotgun: longer and lower, a heavy boom.</summary>
    public static float[] Shotgun(int variant) =>
        Burst(0.26f + 0.02f * variant, 1300f - 120f * variant, 0.06f, 78f + 6f * variant, 0.6f, 101u + 7u * (uint)variant, false);

    /// <summary>Rifle: a sharp high crack with a short tail; <paramref name="kind"/> 0–2 for the three rifle ids.</summary>
    public static float[] Rifle(int kind, int variant) =>
        Burst(0.12f + 0.025f * kind + 0.005f * variant, 5200f - 700f * kind, 0.022f + 0.006f * kind, 190f - 25f * kind, 0.28f, 307u + 31u * (uint)kind + 5u * (uint)variant, true);

    private static float[] Burst(float seconds, float cutoffHz, float decay, float thumpHz, float thumpLevel, uint seed, bool crack)
    {
        var samples = SynthTools.Buffer(seconds);
        var state = 0x9E3779B9u ^ (seed * 2654435761u) | 1u;
        var lowPass = SynthTools.OnePole(cutoffHz);
        var low = 0f;
        var previous = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            var noise = SynthTools.Noise(ref state);
            low += lowPass * (noise - low);
            // A crack keeps the high end: the difference of successive samples is a crude high-pass.
            var body = crack ? 0.55f * low + 0.45f * (noise - previous) * 0.5f : low;
            previous = noise;
            var env = SynthTools.AttackDecay(t, 0.0015f, decay);
            var thumpEnv = SynthTools.AttackDecay(t, 0.002f, decay * 1.6f);
            var thump = MathF.Sin(2f * MathF.PI * thumpHz * t * (1f - 0.5f * t / seconds)) * thumpLevel * thumpEnv;
            samples[i] = body * env + thump;
        }
        return SynthTools.Finish(samples);
    }
}
