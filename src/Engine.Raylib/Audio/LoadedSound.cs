using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>One sound id on the device: for each of its clips a pool of voices (the loaded sound and its
/// aliases), and which voice of each pool is the next to be taken over when all are busy.</summary>
internal sealed class LoadedSound
{
    public LoadedSound(Sound[][] voices)
    {
        this.voices = voices;
        nextVoice = new int[voices.Length];
    }

    public Sound[][] voices { get; }

    public int[] nextVoice { get; }
}
