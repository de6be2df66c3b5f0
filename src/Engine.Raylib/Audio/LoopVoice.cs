using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// One loop on the device: a raylib audio stream of 32-bit mono samples, fed a chunk at a time from the clip,
/// wrapping from its last sample straight to its first, so the loop has no gap (the sound library's own
/// sounds stop at their end). The chunk lives outside the managed heap and is reused, so feeding allocates
/// nothing.
/// </summary>
internal sealed unsafe class LoopVoice : IDisposable
{
    /// <summary>Samples per chunk: about 93 ms at 44.1 kHz, several frames of slack against a slow frame.</summary>
    public const int ChunkFrames = 4096;

    private readonly float[] samples;
    private readonly float* chunk;
    private AudioStream stream;
    private int position;
    private bool disposed;

    public LoopVoice(AudioClip clip)
    {
        samples = clip.samples.Length > 0 ? clip.samples : [0f];
        chunk = (float*)NativeMemory.Alloc(ChunkFrames, sizeof(float));
        // The stream's two halves are each one chunk long.
        RL.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = RL.LoadAudioStream((uint)clip.sampleRate, 32, 1);
        RL.SetAudioStreamBufferSizeDefault(0);
        Feed();
        RL.PlayAudioStream(stream);
    }

    public void SetVolume(float volume) => RL.SetAudioStreamVolume(stream, volume);

    /// <summary>Refills every half the device has played through.</summary>
    public void Feed()
    {
        while (RL.IsAudioStreamProcessed(stream))
        {
            for (var i = 0; i < ChunkFrames; i++)
            {
                chunk[i] = samples[position];
                if (++position == samples.Length) position = 0;
            }
            RL.UpdateAudioStream(stream, chunk, ChunkFrames);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        RL.StopAudioStream(stream);
        RL.UnloadAudioStream(stream);
        NativeMemory.Free(chunk);
    }
}
