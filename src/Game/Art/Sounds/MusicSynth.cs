namespace Game.Art.Sounds;

/// <summary>
/// The music beds, tuned so every tone fits whole cycles into the loop: a low minor drone that stays under
/// a stage, and the boss layer laid over it while a boss lives, a pulsing ostinato and drums at 90 beats a
/// minute (twelve beats a loop).
/// </summary>
internal static class MusicSynth
{
    /// <summary>Seconds of each music loop: twelve beats at 90 a minute.</summary>
    public const float LoopSeconds = 8f;

    private const float FadeSeconds = 0.25f;
    private const float BeatSeconds = LoopSeconds / 12f;

    /// <summary>D, A and F low in the register, each breathing on its own slow swell.</summary>
    public static float[] Drone()
    {
        var samples = LoopTools.Buffer(LoopSeconds, FadeSeconds);
        Voice(samples, LoopTools.Periodic(73.42f, LoopSeconds), 1f, 0f);
        Voice(samples, LoopTools.Periodic(110f, LoopSeconds), 0.6f, 2.1f);
        Voice(samples, LoopTools.Periodic(174.61f, LoopSeconds), 0.35f, 4.2f);
        return LoopTools.Seamless(samples, LoopSeconds);
    }

    /// <summary>The fight: eighth notes of D and its fifth under a dark filter, a drum on every beat, heavier on
    /// the first of each three.</summary>
    public static float[] BossLayer()
    {
        var samples = LoopTools.Buffer(LoopSeconds, FadeSeconds);
        Ostinato(samples);
        for (var beat = 0; beat < 12; beat++) Drum(samples, beat * BeatSeconds, beat % 3 == 0 ? 1f : 0.55f);
        return LoopTools.Seamless(samples, LoopSeconds);
    }

    // A soft saw whose level swells once per loop, starting at its own offset.
    private static void Voice(float[] samples, float hz, float level, float offsetSeconds)
    {
        var lowPass = SynthTools.OnePole(380f);
        float phase = 0f, low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            phase += hz / SynthTools.SampleRate;
            low += lowPass * (SynthTools.Saw(phase) - low);
            var swell = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * (t + offsetSeconds) / LoopSeconds);
            samples[i] += level * swell * low;
        }
    }

    private static void Ostinato(float[] samples)
    {
        var root = LoopTools.Periodic(73.42f, LoopSeconds);
        var fifth = LoopTools.Periodic(110f, LoopSeconds);
        var lowPass = SynthTools.OnePole(520f);
        var eighth = BeatSeconds / 2f;
        float phase = 0f, low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            var note = (int)(t / eighth);
            var hz = note % 8 == 6 || note % 8 == 7 ? fifth : root;
            phase += hz / SynthTools.SampleRate;
            low += lowPass * (SynthTools.Saw(phase) - low);
            // Each note closes in its last 10 ms, so the next starts from rest instead of a click.
            var inNote = t - note * eighth;
            var gate = Math.Clamp((eighth - inNote) / 0.01f, 0f, 1f);
            samples[i] += 0.6f * SynthTools.AttackDecay(inNote, 0.01f, 0.12f) * gate * low;
        }
    }

    // A low drum: a sine falling from 110 to 45 Hz, gone in a quarter of a second.
    private static void Drum(float[] samples, float at, float level)
    {
        var start = (int)(at * SynthTools.SampleRate);
        var length = (int)(0.3f * SynthTools.SampleRate);
        var phase = 0f;
        for (var i = 0; i < length && start + i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            phase += (45f + 65f * MathF.Exp(-t / 0.04f)) / SynthTools.SampleRate;
            samples[start + i] += 1.4f * level * SynthTools.AttackDecay(t, 0.003f, 0.09f) * MathF.Sin(2f * MathF.PI * phase);
        }
    }
}
