namespace Game.Art.Sounds;

/// <summary>Voiced sounds: the beast's growl, the hurt grunt, the boss horn.</summary>
internal static class VoiceSynth
{
    /// <summary>Beast: a 400 ms low growl, a saw with vibrato and rasp through a dark filter.</summary>
    public static float[] Growl(int variant)
    {
        const float seconds = 0.4f;
        var samples = SynthTools.Buffer(seconds);
        var state = 0xC0FFEEu + (uint)variant * 977u;
        var baseHz = 82f + 9f * variant;
        var lowPass = SynthTools.OnePole(900f);
        var chest = new Resonator(320f + 40f * variant, 180f);
        float phase = 0f, low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            var vibrato = 1f + 0.09f * MathF.Sin(2f * MathF.PI * (6.5f + variant) * t);
            phase += baseHz * vibrato * (1f + 0.25f * t) / SynthTools.SampleRate;
            var rasp = SynthTools.Noise(ref state) * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * baseHz * 0.5f * t));
            var source = SynthTools.Saw(phase) + 0.6f * rasp;
            low += lowPass * (source - low);
            var env = SynthTools.Trapezoid(t, 0.04f, 0.12f, seconds);
            samples[i] = (low + 2.5f * chest.Step(source)) * env;
        }
        return SynthTools.Finish(samples);
    }

    /// <summary>Hurt: a short "uh" grunt, a falling pulse through two formants.</summary>
    public static float[] Grunt(int variant)
    {
        var seconds = 0.2f + 0.02f * variant;
        var samples = SynthTools.Buffer(seconds);
        var first = new Resonator(620f + 30f * variant, 90f);
        var second = new Resonator(1150f - 40f * variant, 120f);
        var phase = 0f;
        var startHz = 135f + 10f * variant;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            phase += startHz * (1f - 0.3f * t / seconds) / SynthTools.SampleRate;
            var pulse = SynthTools.Saw(phase);
            var env = SynthTools.AttackDecay(t, 0.012f, seconds * 0.45f);
            samples[i] = (first.Step(pulse) + 0.6f * second.Step(pulse)) * env;
        }
        return SynthTools.Finish(samples);
    }

    /// <summary>Boss: an 800 ms horn whose tone brightens as it swells, with a fifth above.</summary>
    public static float[] Horn(int variant)
    {
        const float seconds = 0.8f;
        var samples = SynthTools.Buffer(seconds);
        var rootHz = 98f + 6f * variant;
        var body = new Resonator(480f, 300f);
        float p1 = 0f, p2 = 0f, low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            var env = SynthTools.Trapezoid(t, 0.09f, 0.22f, seconds);
            var vibrato = 1f + 0.006f * MathF.Sin(2f * MathF.PI * 5f * t) * MathF.Min(1f, t * 3f);
            p1 += rootHz * vibrato / SynthTools.SampleRate;
            p2 += rootHz * 1.5f * vibrato / SynthTools.SampleRate;
            var source = SynthTools.Saw(p1) + 0.45f * SynthTools.Saw(p2);
            // The brass brightens with breath: the cut-off follows the envelope.
            low += SynthTools.OnePole(250f + 1800f * env) * (source - low);
            samples[i] = (low + 1.5f * body.Step(source)) * env;
        }
        return SynthTools.Finish(samples);
    }
}
