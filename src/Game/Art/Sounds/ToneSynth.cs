/*
 * Builds the blip sample by sample, both tones sharing one running phase, then has SynthTools fade
 * and scale it.
 */
namespace Game.Art.Sounds;

/// <summary>Game tones: the falling two-tone blip of a defeated enemy.</summary>
internal static class ToneSynth
{
    public static float[] DefeatBlip(int variant)
    {
        var high = 700f + 40f * variant;
        // A fifth down: variant 0 drops from 700 to about 467 Hz.
        var low = high * 0.667f;
        const float firstSeconds = 0.09f;
        const float seconds = 0.25f;
        var samples = SynthTools.Buffer(seconds);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SynthTools.SampleRate;
            var second = t >= firstSeconds;
            var local = second ? t - firstSeconds : t;
            var span = second ? seconds - firstSeconds : firstSeconds;
            // Each tone glides down a little for a soft "bwip".
            var hz = (second ? low : high) * (1f - 0.12f * local / span);
            // Accumulating phase keeps the wave continuous while hz glides and jumps.
            phase += hz / SynthTools.SampleRate;
            var wave = MathF.Sin(2f * MathF.PI * phase) + 0.3f * MathF.Sin(6f * MathF.PI * phase);
            // The envelope nears 0 as each span ends, so the pitch jump at 0.09 s falls in
            // silence.
            samples[i] = wave * SynthTools.Trapezoid(local, 0.004f, second ? 0.12f : 0.015f, span);
        }
        return SynthTools.Finish(samples);
    }
}
