namespace Engine.Audio;

/// <summary>
/// Where sounds go: a device (the window backend's) or nothing (<see cref="NullAudioOutput"/>). An output
/// never throws for a sound it cannot play; it stays quiet instead. An output that cannot loop keeps the
/// loop members' defaults and leaves loops silent.
/// </summary>
public interface IAudioOutput
{
    /// <summary>True when sound actually reaches speakers.</summary>
    bool hasDevice { get; }

    /// <summary>Starts one sound. Overlapping sounds mix; the output may drop the oldest when too many play.</summary>
    void Play(in AudioPlayRequest request);

    /// <summary>Silences everything playing now (a scene change, a quit).</summary>
    void StopAll();

    /// <summary>Sets a loop's final volume (0 to 1), starting it from its first sample if it is not playing yet.</summary>
    void PlayLoop(AudioLoop loop, float volume) { }

    /// <summary>Stops a loop and lets go of what it held; a loop not playing is ignored.</summary>
    void StopLoop(AudioLoop loop) { }

    /// <summary>Once a frame, after the frame's sounds were asked for: keeps streamed loops fed.</summary>
    void Update() { }
}
