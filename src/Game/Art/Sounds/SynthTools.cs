namespace Game.Art.Sounds;

/// <summary>Small building blocks of the sound synthesis: noise, filters, envelopes, normalising.</summary>
internal static class SynthTools
{
    /// <summary>Samples per second of every synthesised clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>Peak level clips are scaled to: loud, with headroom for pitch and mixing.</summary>
    private const float PeakLevel = 0.89f;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    /// <summary>White noise in [−1, 1] from a fixed seed (xorshift), so clips are the same every run.</summary>
    public static float Noise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>Coefficient of a one-pole low-pass at <paramref name="cutoffHz"/>.</summary>
    public static float OnePole(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);

    /// <summary>Attack–decay envelope: a linear rise over <paramref name="attack"/> seconds, then an
    /// exponential fall with time constant <paramref name="decay"/> seconds.</summary>
    public static float AttackDecay(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Rise, hold, release: 0 → 1 over <paramref name="attack"/>, 1 until the release starts, 0 at
    /// <paramref name="length"/>.</summary>
    public static float Trapezoid(float t, float attack, float release, float length)
    {
        if (t < attack) return t / attack;
        var untilEnd = length - t;
        return untilEnd < release ? Math.Max(0f, untilEnd / release) : 1f;
    }

    /// <summary>A saw wave of phase in cycles.</summary>
    public static float Saw(float phase) => 2f * (phase - MathF.Floor(phase + 0.5f));

    /// <summary>Fades the last few milliseconds to zero (no click at the end) and scales to the peak level.</summary>
    public static float[] Finish(float[] samples)
    {
        var tail = Math.Min(samples.Length, SampleRate / 200);
        for (var i = 0; i < tail; i++) samples[samples.Length - 1 - i] *= i / (float)tail;
        return Normalise(samples, PeakLevel);
    }

    /// <summary>Scales the samples so their peak is <paramref name="peakLevel"/>; silence stays silence.</summary>
    public static float[] Normalise(float[] samples, float peakLevel)
    {
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        if (peak < 1e-6f) return samples;
        var k = peakLevel / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }
}
