namespace Game.Art.Sounds;

/// <summary>A two-pole band-pass filter (a formant of a voice, the body of a horn).</summary>
internal struct Resonator
{
    private readonly float a1;
    private readonly float a2;
    private readonly float gain;
    private float y1;
    private float y2;

    /// <param name="centreHz">Centre frequency.</param>
    /// <param name="bandwidthHz">Width of the band; narrower rings longer.</param>
    public Resonator(float centreHz, float bandwidthHz)
    {
        var r = MathF.Exp(-MathF.PI * bandwidthHz / SynthTools.SampleRate);
        a1 = 2f * r * MathF.Cos(2f * MathF.PI * centreHz / SynthTools.SampleRate);
        a2 = -r * r;
        gain = 1f - r;
        y1 = y2 = 0f;
    }

    public float Step(float x)
    {
        var y = gain * x + a1 * y1 + a2 * y2;
        y2 = y1;
        y1 = y;
        return y;
    }
}
