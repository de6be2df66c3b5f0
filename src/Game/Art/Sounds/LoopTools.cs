namespace Game.Art.Sounds;

/// <summary>
/// Turns a synthesised stretch into a clip that loops without a seam: the bed is made a little longer than
/// the loop, and that overhang is faded (equal power) into the clip's start, so the last sample runs on into
/// the first as if the sound never wrapped.
/// </summary>
internal static class LoopTools
{
    /// <summary>Peak level of a bed: quieter than the effects, which must cut through it.</summary>
    private const float PeakLevel = 0.7f;

    /// <summary>Samples of <paramref name="loopSeconds"/> plus the overhang of <paramref name="fadeSeconds"/>.</summary>
    public static float[] Buffer(float loopSeconds, float fadeSeconds) =>
        new float[Samples(loopSeconds) + Samples(fadeSeconds)];

    /// <summary>A frequency moved to the nearest one that fits a whole number of cycles into the loop, so a
    /// steady tone wraps in phase.</summary>
    public static float Periodic(float hz, float loopSeconds) => MathF.Max(1f, MathF.Round(hz * loopSeconds)) / loopSeconds;

    /// <summary>The loop of <paramref name="loopSeconds"/> out of <paramref name="longer"/>, its overhang faded into
    /// its start, scaled to the bed's peak level.</summary>
    public static float[] Seamless(float[] longer, float loopSeconds)
    {
        var length = Samples(loopSeconds);
        var overhang = longer.Length - length;
        if (overhang < 0) throw new ArgumentException("The stretch is shorter than its loop.", nameof(longer));
        var loop = new float[length];
        Array.Copy(longer, loop, length);
        for (var i = 0; i < overhang && i < length; i++)
        {
            var x = (i + 0.5f) / overhang;
            // Equal power: the sum of two unrelated noises keeps its loudness through the fade.
            loop[i] = loop[i] * MathF.Sin(0.5f * MathF.PI * x) + longer[length + i] * MathF.Cos(0.5f * MathF.PI * x);
        }
        return SynthTools.Normalise(loop, PeakLevel);
    }

    private static int Samples(float seconds) => Math.Max(1, (int)(seconds * SynthTools.SampleRate));
}
