namespace Game.Art.Sounds;

/// <summary>
/// The stages' ambience beds, each a loop long enough that its return goes unnoticed: wind over the moor, a
/// lower wind over the barrows, the chapel's drip, the bog's frogs and the crypt's hum.
/// </summary>
internal static class AmbienceSynth
{
    /// <summary>Seconds of every ambience loop.</summary>
    public const float LoopSeconds = 12f;

    private const float FadeSeconds = 0.6f;

    /// <summary>Wind over open moor: bright gusts with a faint whistle.</summary>
    public static float[] MoorWind() => LoopTools.Seamless(Wind(0x5EEDu, 260f, 1500f, 700f, 1f), LoopSeconds);

    /// <summary>Wind low over the barrows: darker, slower, no whistle to speak of.</summary>
    public static float[] LowWind() => LoopTools.Seamless(Wind(0xBA77u, 110f, 520f, 240f, 0.55f), LoopSeconds);

    /// <summary>The chapel: a still room tone and water dripping into stone, each drop with its echoes.</summary>
    public static float[] ChapelDrip()
    {
        var samples = Wind(0xD21Bu, 70f, 220f, 300f, 0.2f, 0.35f);
        var state = 0x0D21u;
        for (var t = 0.3f; t < LoopSeconds; t += 0.7f + 1.3f * Unit(ref state))
        {
            var hz = 850f + 700f * Unit(ref state);
            var level = 0.5f + 0.5f * Unit(ref state);
            Drop(samples, t, hz, level);
            Drop(samples, t + 0.09f, hz, level * 0.3f);
            Drop(samples, t + 0.23f, hz, level * 0.12f);
        }
        return LoopTools.Seamless(samples, LoopSeconds);
    }

    /// <summary>The bog: a low breath of wind under croaking frogs, near and far.</summary>
    public static float[] BogFrogs()
    {
        var samples = Wind(0xB065u, 120f, 600f, 250f, 0.5f, 0.45f);
        var state = 0xF206u;
        for (var t = 0.2f; t < LoopSeconds; t += 0.35f + 1.1f * Unit(ref state))
        {
            var pitchHz = 170f + 110f * Unit(ref state);
            var near = Unit(ref state);
            var pulses = 2 + (int)(3f * Unit(ref state));
            for (var p = 0; p < pulses; p++) Croak(samples, t + p * 0.11f, pitchHz, 0.25f + 0.75f * near, 500f + 500f * near);
        }
        return LoopTools.Seamless(samples, LoopSeconds);
    }

    /// <summary>The crypt: a deep slow-beating hum of the hill, the hiss of air and a torch's sparse crackle.</summary>
    public static float[] CryptHum()
    {
        var samples = Wind(0xC4F7u, 90f, 260f, 180f, 0.1f, 0.25f);
        var a = LoopTools.Periodic(55f, LoopSeconds);
        var b = a + 0.25f;
        var c = LoopTools.Periodic(110.5f, LoopSeconds);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            var swell = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * t / 6f);
            samples[i] += swell * (0.5f * MathF.Sin(2f * MathF.PI * a * t) + 0.4f * MathF.Sin(2f * MathF.PI * b * t) + 0.15f * MathF.Sin(2f * MathF.PI * c * t));
        }
        Crackle(samples, 0xC7A5u);
        return LoopTools.Seamless(samples, LoopSeconds);
    }

    /// <summary>Filtered noise whose brightness and level ride slow gusts; a narrow band over it whistles.</summary>
    private static float[] Wind(uint seed, float lowHz, float highHz, float whistleHz, float whistle, float level = 1f)
    {
        var samples = LoopTools.Buffer(LoopSeconds, FadeSeconds);
        var state = seed;
        var band = new Resonator(whistleHz, 40f);
        float first = 0f, second = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            var gust = Math.Clamp(0.55f + 0.25f * MathF.Sin(2f * MathF.PI * t / 5.3f + 1f) + 0.2f * MathF.Sin(2f * MathF.PI * t / 2.1f), 0.05f, 1f);
            var pole = SynthTools.OnePole(lowHz + (highHz - lowHz) * gust * gust);
            var noise = SynthTools.Noise(ref state);
            first += pole * (noise - first);
            second += pole * (first - second);
            samples[i] = level * gust * (2f * second + whistle * 6f * gust * band.Step(noise));
        }
        return samples;
    }

    // A drop: a short sine that rises in pitch as the surface springs back, gone in about 60 ms.
    private static void Drop(float[] samples, float at, float hz, float level)
    {
        var start = (int)(at * SynthTools.SampleRate);
        var length = (int)(0.06f * SynthTools.SampleRate);
        var phase = 0f;
        for (var i = 0; i < length && start + i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            phase += hz * (1f + 0.8f * t / 0.06f) / SynthTools.SampleRate;
            samples[start + i] += 3f * level * SynthTools.AttackDecay(t, 0.002f, 0.014f) * MathF.Sin(2f * MathF.PI * phase);
        }
    }

    // One pulse of a croak: a buzzing saw through a throat formant, about 80 ms.
    private static void Croak(float[] samples, float at, float pitchHz, float level, float throatHz)
    {
        var start = (int)(at * SynthTools.SampleRate);
        var length = (int)(0.08f * SynthTools.SampleRate);
        var throat = new Resonator(throatHz, 120f);
        var phase = 0f;
        for (var i = 0; i < length && start + i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            phase += pitchHz * (1f - 0.2f * t / 0.08f) / SynthTools.SampleRate;
            var buzz = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 32f * t);
            samples[start + i] += 4f * level * SynthTools.Trapezoid(t, 0.01f, 0.03f, 0.08f) * buzz * throat.Step(SynthTools.Saw(phase));
        }
    }

    // Sparse clicks of a torch: a few milliseconds of noise each, now and then.
    private static void Crackle(float[] samples, uint seed)
    {
        var state = seed;
        for (var t = 0.1f; t < LoopSeconds; t += 0.05f + 0.6f * Unit(ref state))
        {
            var start = (int)(t * SynthTools.SampleRate);
            var level = 0.15f + 0.25f * Unit(ref state);
            for (var i = 0; i < 120 && start + i < samples.Length; i++) samples[start + i] += level * SynthTools.Noise(ref state) * MathF.Exp(-i / 30f);
        }
    }

    private static float Unit(ref uint state) => 0.5f + 0.5f * SynthTools.Noise(ref state);
}
