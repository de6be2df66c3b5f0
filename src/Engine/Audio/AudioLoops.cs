using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The loops playing now. Once a frame each one's final volume (its own × its channel's × the master, 0 while
/// muted) is sent to the output when it changed, and the output is given its turn to feed its streams. An
/// output that fails is reported and the frame goes on.
/// </summary>
internal static class AudioLoops
{
    // Loops rarely number more than a handful; the list never shrinks its storage, so frames allocate nothing.
    private static readonly List<AudioLoop> playing = new(8);
    private static IAudioOutput? told;

    public static bool Start(AudioLoop loop)
    {
        if (loop.isPlaying) return true;
        if (!SoundRegistry.Contains(loop.soundId))
        {
            AudioManager.WarnUnknown(loop.soundId);
            return false;
        }
        loop.isPlaying = true;
        loop.sentVolume = -1f;
        playing.Add(loop);
        Send(loop);
        return true;
    }

    public static void Stop(AudioLoop loop)
    {
        if (!loop.isPlaying) return;
        loop.isPlaying = false;
        playing.Remove(loop);
        try
        {
            AudioManager.output.StopLoop(loop);
        }
        catch (Exception e)
        {
            EngineLoop.ReportException(e, null);
        }
    }

    public static void Update()
    {
        // A newly installed output has heard of none of the loops.
        if (!ReferenceEquals(told, AudioManager.output))
        {
            told = AudioManager.output;
            for (var i = 0; i < playing.Count; i++) playing[i].sentVolume = -1f;
        }
        for (var i = 0; i < playing.Count; i++) Send(playing[i]);
        try
        {
            AudioManager.output.Update();
        }
        catch (Exception e)
        {
            EngineLoop.ReportException(e, null);
        }
    }

    /// <summary>Stops every loop (the output is told by its own stop of everything).</summary>
    public static void StopAll()
    {
        for (var i = 0; i < playing.Count; i++) playing[i].isPlaying = false;
        playing.Clear();
    }

    public static float FinalVolume(AudioLoop loop)
    {
        if (AudioManager.masterMute) return 0f;
        var slider = loop.channel == AudioChannel.Music ? AudioManager.musicVolume : AudioManager.effectsVolume;
        return loop.volume * slider * AudioManager.masterVolume;
    }

    private static void Send(AudioLoop loop)
    {
        var final = FinalVolume(loop);
        if (final == loop.sentVolume) return;
        loop.sentVolume = final;
        try
        {
            AudioManager.output.PlayLoop(loop, final);
        }
        catch (Exception e)
        {
            EngineLoop.ReportException(e, null);
        }
    }
}
