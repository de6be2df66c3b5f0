namespace Game.Art.Sounds;

/// <summary>The store's till: two bright rising clinks of coin, the second ringing out.</summary>
internal static class ChimeSynth
{
    public static float[] Purchase(int variant)
    {
        var first = 1180f + 30f * variant;
        var second = first * 1.335f;
        const float gapSeconds = 0.075f;
        const float seconds = 0.42f;
        var samples = SynthTools.Buffer(seconds);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            var clink = Clink(first, t, 0.06f);
            if (t >= gapSeconds) clink += 1.1f * Clink(second, t - gapSeconds, 0.16f);
            samples[i] = clink;
        }
        return SynthTools.Finish(samples);
    }

    // A struck metal tone: the fundamental and an inharmonic partial, each dying away at its own rate.
    private static float Clink(float hz, float t, float decaySeconds)
    {
        var body = MathF.Sin(2f * MathF.PI * hz * t) * SynthTools.AttackDecay(t, 0.002f, decaySeconds);
        var ring = 0.45f * MathF.Sin(2f * MathF.PI * hz * 2.76f * t) * SynthTools.AttackDecay(t, 0.001f, decaySeconds * 0.45f);
        return body + ring;
    }
}
