using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays sounds by their id in the <see cref="SoundRegistry"/> through the installed <see cref="output"/> (the window backend installs
/// its device; otherwise a <see cref="NullAudioOutput"/> records and stays silent). The final volume of a
/// sound is its own volume × its channel's volume × <see cref="masterVolume"/>; <see cref="masterMute"/>
/// silences everything (the --mute switch). Clip and pitch choices come from the manager's own random
/// source, so playing sounds never shifts the game's random sequence. An id nobody registered plays nothing
/// and is logged once as a warning.
/// </summary>
public static class AudioManager
{
    internal const float MinPitch = 0.1f;
    internal const float MaxPitch = 4f;

    private static readonly NullAudioOutput Silent = new();
    private static readonly AudioSystem System = new();
    private static IAudioOutput current = Silent;
    private static Random random = new(1);
    private static float master = 1f;
    private static float effects = 1f;
    private static float music = 1f;
    private static readonly HashSet<string> warnedIds = new(StringComparer.Ordinal);

    static AudioManager() => EngineLoop.AddSystem(System);

    /// <summary>Where sounds go. Setting null installs the silent recorder again.</summary>
    public static IAudioOutput output
    {
        get => current;
        set => current = value ?? Silent;
    }

    /// <summary>The recorder used when no device is installed (tests read what was asked of it).</summary>
    public static NullAudioOutput nullOutput => Silent;

    public static float masterVolume { get => master; set => master = ClampVolume(value); }

    public static float effectsVolume { get => effects; set => effects = ClampVolume(value); }

    public static float musicVolume { get => music; set => music = ClampVolume(value); }

    /// <summary>While true nothing is sent to the output at all.</summary>
    public static bool masterMute { get; set; }

    /// <summary>Plays a random clip of <paramref name="soundId"/> at pitch 1.</summary>
    public static bool Play(string soundId, float volume = 1f) => Play(soundId, volume, 1f, 1f, AudioChannel.Effects, true);

    /// <summary>Plays one clip of <paramref name="soundId"/> with the pitch drawn once in the range.
    /// Returns false when nothing was sent: an id not registered, muted, or a final volume of 0. Never throws
    /// for a missing device.</summary>
    public static bool Play(string soundId, float volume, float minPitch, float maxPitch, AudioChannel channel = AudioChannel.Effects, bool randomClip = true)
    {
        ArgumentNullException.ThrowIfNull(soundId);
        if (!SoundRegistry.TryGetClipCount(soundId, out var clips))
        {
            WarnUnknown(soundId);
            return false;
        }
        if (masterMute) return false;
        var final = ClampVolume(volume) * (channel == AudioChannel.Music ? music : effects) * master;
        if (final <= 0f) return false;
        var clip = randomClip && clips > 1 ? random.Next(clips) : 0;
        var pitch = Math.Clamp(Draw(minPitch, maxPitch), MinPitch, MaxPitch);
        try
        {
            current.Play(new AudioPlayRequest(soundId, clip, final, pitch, channel));
        }
        catch (Exception e)
        {
            // A device that fails mid-game must not take the caller's frame down with it.
            EngineLoop.ReportException(e, null);
            return false;
        }
        return true;
    }

    /// <summary>Silences what is playing now, loops included (they stop).</summary>
    public static void StopAll()
    {
        AudioLoops.StopAll();
        current.StopAll();
    }

    /// <summary>Seeds the clip and pitch choices (repeatable runs).</summary>
    public static void SeedRandom(int seed) => random = new Random(seed);

    internal static float ClampVolume(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    /// <summary>Back to the start state: silent recorder installed and emptied, full volumes, not muted, and
    /// an unknown id warned of again.</summary>
    internal static void ResetState()
    {
        AudioLoops.StopAll();
        Silent.Clear();
        current = Silent;
        master = effects = music = 1f;
        masterMute = false;
        random = new Random(1);
        warnedIds.Clear();
    }

    internal static void WarnUnknown(string soundId)
    {
        if (warnedIds.Add(soundId)) Log.Warning($"No sound is registered as '{soundId}'; nothing played.");
    }

    private static float Draw(float min, float max)
    {
        if (float.IsNaN(min) || float.IsNaN(max)) return 1f;
        if (max < min) (min, max) = (max, min);
        return min == max ? min : min + (max - min) * (float)random.NextDouble();
    }
}
