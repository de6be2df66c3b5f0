namespace Engine.Audio;

/// <summary>A mono sound as floats from −1 to 1 at <see cref="sampleRate"/> samples per second.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    public string name { get; }

    public float[] samples { get; }

    public int sampleRate { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => samples.Length / (float)sampleRate;

    public override string ToString() => $"{name} ({length * 1000f:0} ms)";
}
