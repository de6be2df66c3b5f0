using Engine.Audio;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// The speakers: every clip of the <see cref="SoundRegistry"/> loaded once as a raylib sound, with a few
/// aliases each (sounds sharing the clip's samples) so that overlapping plays of one sound sound at once; when
/// all of a clip's voices are busy the one started longest ago is restarted. The ids registered when the
/// device opens are loaded then; one registered later is loaded on its first play. A loop streams from its
/// clip (<see cref="LoopVoice"/>) and stops with its owner. <see cref="TryOpen"/>
/// gives null, silently, on a machine without an audio device. Call from the window's thread.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>Voices per clip: a sound repeated fast, or played by many objects at once.</summary>
    public const int VoicesPerClip = 4;

    private readonly Dictionary<string, LoadedSound> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioLoop, LoopVoice> loops = new();
    private bool closed;

    private RaylibAudio()
    {
        foreach (var id in SoundRegistry.soundIds) loaded[id] = Load(SoundRegistry.GetClips(id));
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
        return new RaylibAudio();
    }

    public void Play(in AudioPlayRequest request)
    {
        if (closed || Find(request.soundId) is not { } sound) return;
        var clips = sound.voices;
        var clip = Math.Clamp(request.clipIndex, 0, clips.Length - 1);
        var voice = FreeVoice(clips[clip], ref sound.nextVoice[clip]);
        RL.SetSoundVolume(voice, request.volume);
        RL.SetSoundPitch(voice, request.pitch);
        RL.PlaySound(voice);
    }

    public void PlayLoop(AudioLoop loop, float volume)
    {
        if (closed) return;
        if (!loops.TryGetValue(loop, out var voice))
        {
            // A silent loop (a muted run) opens no stream until it is heard.
            if (volume <= 0f || !SoundRegistry.Contains(loop.soundId)) return;
            var clips = SoundRegistry.GetClips(loop.soundId);
            voice = new LoopVoice(clips[Math.Clamp(loop.clipIndex, 0, clips.Count - 1)]);
            loops[loop] = voice;
        }
        voice.SetVolume(volume);
    }

    public void StopLoop(AudioLoop loop)
    {
        if (!loops.Remove(loop, out var voice)) return;
        voice.Dispose();
    }

    public void Update()
    {
        if (closed) return;
        foreach (var voice in loops.Values) voice.Feed();
    }

    public void StopAll()
    {
        if (closed) return;
        foreach (var voice in loops.Values) voice.Dispose();
        loops.Clear();
        foreach (var sound in loaded.Values)
        {
            foreach (var pool in sound.voices)
            {
                for (var v = 0; v < pool.Length; v++) RL.StopSound(pool[v]);
            }
        }
    }

    public void Dispose()
    {
        if (closed) return;
        StopAll();
        closed = true;
        foreach (var sound in loaded.Values)
        {
            foreach (var pool in sound.voices)
            {
                // Aliases first: they borrow the first sound's samples.
                for (var v = pool.Length - 1; v >= 1; v--) RL.UnloadSoundAlias(pool[v]);
                RL.UnloadSound(pool[0]);
            }
        }
        loaded.Clear();
        RL.CloseAudioDevice();
    }

    // An id registered after the device opened is loaded when it first plays; the manager plays only registered ids.
    private LoadedSound? Find(string soundId)
    {
        if (loaded.TryGetValue(soundId, out var sound)) return sound;
        if (!SoundRegistry.Contains(soundId)) return null;
        sound = Load(SoundRegistry.GetClips(soundId));
        loaded[soundId] = sound;
        return sound;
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

    private static LoadedSound Load(IReadOnlyList<AudioClip> clips)
    {
        var pools = new Sound[clips.Count][];
        for (var c = 0; c < clips.Count; c++)
        {
            var first = LoadClip(clips[c]);
            var pool = new Sound[VoicesPerClip];
            pool[0] = first;
            for (var v = 1; v < pool.Length; v++) pool[v] = RL.LoadSoundAlias(first);
            pools[c] = pool;
        }
        return new LoadedSound(pools);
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
