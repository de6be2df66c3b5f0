namespace Engine.Audio;

/// <summary>
/// Where sounds go: a device (the window backend's) or nothing (<see cref="NullAudioOutput"/>). An output
/// never throws for a sound it cannot play; it stays quiet instead.
/// </summary>
public interface IAudioOutput
{
    /// <summary>True when sound actually reaches speakers.</summary>
    bool hasDevice { get; }

    /// <summary>Starts one sound. Overlapping sounds mix; the output may drop the oldest when too many play.</summary>
    void Play(in AudioPlayRequest request);

    /// <summary>Silences everything playing now (a scene change, a quit).</summary>
    void StopAll();
}
