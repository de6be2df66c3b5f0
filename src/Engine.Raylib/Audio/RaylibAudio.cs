using Engine.Audio;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// The speakers: every synthesised clip loaded once as a raylib sound, with a few aliases each (sounds
/// sharing the clip's samples) so that overlapping shots play at once; when all of a clip's voices are
/// busy the one started longest ago is restarted. <see cref="TryOpen"/> gives null, silently, on a
/// machine without an audio device. Call from the window's thread.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>Voices per clip: a fast weapon's overlapping shots, a pack dying at once.</summary>
    public const int VoicesPerClip = 4;

    private readonly Sound[][][] voices;
    private readonly int[][] nextVoice;
    private bool closed;

    private RaylibAudio(Sound[][][] voices)
    {
        this.voices = voices;
        nextVoice = new int[voices.Length][];
        for (var i = 0; i < voices.Length; i++) nextVoice[i] = new int[voices[i].Length];
    }

    public bool hasDevice => !closed;

    /// <summary>Opens the audio device and loads every clip; null when there is no device.</summary>
    public static RaylibAudio? TryOpen()
    {
        var problem = AudioProbe.Problem();
        if (problem is not null)
        {
            Log.Info($"No audio device ({problem}): the game runs silent.");
            return null;
        }
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Info("No audio device: the game runs silent.");
            return null;
        }
        var ids = Enum.GetValues<SoundId>();
        var all = new Sound[ids.Length][][];
        foreach (var id in ids) all[(int)id] = Load(SoundBank.GetClips(id));
        return new RaylibAudio(all);
    }

    public void Play(in AudioPlayRequest request)
    {
        if (closed) return;
        var id = (int)request.soundId;
        if (id < 0 || id >= voices.Length) return;
        var clips = voices[id];
        var clip = Math.Clamp(request.clipIndex, 0, clips.Length - 1);
        var pool = clips[clip];
        var voice = FreeVoice(pool, ref nextVoice[id][clip]);
        RL.SetSoundVolume(voice, request.volume);
        RL.SetSoundPitch(voice, request.pitch);
        RL.PlaySound(voice);
    }

    public void StopAll()
    {
        if (closed) return;
        for (var i = 0; i < voices.Length; i++)
        {
            for (var c = 0; c < voices[i].Length; c++)
            {
                for (var v = 0; v < voices[i][c].Length; v++) RL.StopSound(voices[i][c][v]);
            }
        }
    }

    public void Dispose()
    {
        if (closed) return;
        StopAll();
        closed = true;
        for (var i = 0; i < voices.Length; i++)
        {
            for (var c = 0; c < voices[i].Length; c++)
            {
                var pool = voices[i][c];
                // Aliases first: they borrow the first sound's samples.
                for (var v = pool.Length - 1; v >= 1; v--) RL.UnloadSoundAlias(pool[v]);
                RL.UnloadSound(pool[0]);
            }
        }
        RL.CloseAudioDevice();
    }

    private static Sound FreeVoice(Sound[] pool, ref int next)
    {
        for (var v = 0; v < pool.Length; v++)
        {
            if (!RL.IsSoundPlaying(pool[v])) return pool[v];
        }
        var oldest = pool[next];
        next = (next + 1) % pool.Length;
        return oldest;
    }

    private static Sound[][] Load(IReadOnlyList<AudioClip> clips)
    {
        var loaded = new Sound[clips.Count][];
        for (var c = 0; c < clips.Count; c++)
        {
            var first = LoadClip(clips[c]);
            var pool = new Sound[VoicesPerClip];
            pool[0] = first;
            for (var v = 1; v < pool.Length; v++) pool[v] = RL.LoadSoundAlias(first);
            loaded[c] = pool;
        }
        return loaded;
    }

    private static unsafe Sound LoadClip(AudioClip clip)
    {
        var samples = clip.samples;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound takes its own copy of the samples.
            return RL.LoadSoundFromWave(wave);
        }
    }
}
