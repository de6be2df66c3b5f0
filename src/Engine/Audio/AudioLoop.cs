namespace Engine.Audio;

/// <summary>
/// A sound that plays over and over with no gap (an ambience, a music bed): one clip of a
/// <see cref="SoundRegistry"/> id, started with <see cref="Play"/> and kept until <see cref="Stop"/>. Its
/// <see cref="volume"/> may change every frame (fades); what reaches the output is that volume times its
/// channel's and the master volume, followed as the sliders move, and 0 while the master is muted. Nothing of
/// it allocates once it plays.
/// </summary>
public sealed class AudioLoop
{
    private float ownVolume;

    public AudioLoop(string soundId, AudioChannel channel = AudioChannel.Music, int clipIndex = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(soundId);
        ArgumentOutOfRangeException.ThrowIfNegative(clipIndex);
        this.soundId = soundId;
        this.channel = channel;
        this.clipIndex = clipIndex;
    }

    public string soundId { get; }

    public AudioChannel channel { get; }

    /// <summary>Which clip of the id loops (clamped to the clips there are).</summary>
    public int clipIndex { get; }

    /// <summary>0 to 1, before the channel and master volumes.</summary>
    public float volume
    {
        get => ownVolume;
        set => ownVolume = AudioManager.ClampVolume(value);
    }

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/> (or the manager's stop of everything).</summary>
    public bool isPlaying { get; internal set; }

    /// <summary>The volume last sent to the output; negative before the first.</summary>
    internal float sentVolume { get; set; } = -1f;

    /// <summary>Starts the loop from its first sample; false when its id is not registered. Playing again
    /// changes nothing.</summary>
    public bool Play() => AudioLoops.Start(this);

    public void Stop() => AudioLoops.Stop(this);

    public override string ToString() => $"{soundId} loop ({channel}, {ownVolume:0.00})";
}
