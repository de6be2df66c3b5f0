namespace Engine.Audio;

/// <summary>
/// A prepared sound: an id of the <see cref="SoundRegistry"/>, a volume, and a pitch range. Each
/// <see cref="Play"/> picks a clip of the id at random, draws its pitch once in [<see cref="minPitch"/>,
/// <see cref="maxPitch"/>], and starts at full volume at once (no fade-in). Cues are not spatial: they sound
/// the same wherever their object stands.
/// </summary>
public sealed class AudioCue
{
    private float cueVolume;
    private string id;

    public AudioCue(string soundId, float volume = 1f, float minPitch = 1f, float maxPitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(soundId);
        id = soundId;
        this.volume = volume;
        SetPitchRange(minPitch, maxPitch);
    }

    /// <summary>The id the cue plays (registered in the <see cref="SoundRegistry"/>).</summary>
    public string soundId
    {
        get => id;
        set => id = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>0 to 1, before the channel and master volumes.</summary>
    public float volume
    {
        get => cueVolume;
        set => cueVolume = AudioManager.ClampVolume(value);
    }

    public float minPitch { get; private set; } = 1f;

    public float maxPitch { get; private set; } = 1f;

    /// <summary>Pick one of the id's clips at random (true) or always the first.</summary>
    public bool randomClip { get; set; } = true;

    public AudioChannel channel { get; set; } = AudioChannel.Effects;

    /// <summary>Always false: cues do not fade with distance.</summary>
    public bool spatial => false;

    /// <summary>Sets the pitch range (playback rate; 1 is as made). The ends may come in either order;
    /// each must lie between 0.1 and 4.</summary>
    public void SetPitchRange(float min, float max)
    {
        CheckPitch(min, nameof(min));
        CheckPitch(max, nameof(max));
        minPitch = MathF.Min(min, max);
        maxPitch = MathF.Max(min, max);
    }

    /// <summary>Plays the cue; false when nothing was sent (muted, or a volume of 0).</summary>
    public bool Play() => AudioManager.Play(soundId, cueVolume, minPitch, maxPitch, channel, randomClip);

    private static void CheckPitch(float pitch, string name)
    {
        if (float.IsNaN(pitch) || pitch < AudioManager.MinPitch || pitch > AudioManager.MaxPitch)
            throw new ArgumentOutOfRangeException(name, pitch, "A pitch runs from 0.1 to 4.");
    }
}
