namespace Engine.Audio;

/// <summary>
/// The output with no device: plays nothing, raises nothing, and keeps the last
/// <see cref="Capacity"/> requests so tests and bots can see what would have sounded.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    /// <summary>Requests kept; older ones are dropped so a long headless run does not grow without end.</summary>
    public const int Capacity = 256;

    private readonly List<AudioPlayRequest> requests = new(Capacity);
    private readonly Dictionary<AudioLoop, float> loops = new();

    public bool hasDevice => false;

    /// <summary>Requests since the last <see cref="Clear"/>, oldest first (at most <see cref="Capacity"/>).</summary>
    public IReadOnlyList<AudioPlayRequest> requested => requests;

    /// <summary>Every request since the last <see cref="Clear"/>, dropped ones included.</summary>
    public int totalRequested { get; private set; }

    public void Play(in AudioPlayRequest request)
    {
        if (requests.Count == Capacity) requests.RemoveAt(0);
        requests.Add(request);
        totalRequested++;
    }

    /// <summary>Loops playing now.</summary>
    public int loopsPlaying => loops.Count;

    public void StopAll() => loops.Clear();

    public void PlayLoop(AudioLoop loop, float volume) => loops[loop] = volume;

    public void StopLoop(AudioLoop loop) => loops.Remove(loop);

    /// <summary>The final volume last sent for <paramref name="loop"/>; false when it is not playing.</summary>
    public bool TryGetLoopVolume(AudioLoop loop, out float volume) => loops.TryGetValue(loop, out volume);

    /// <summary>How many of the kept requests were for <paramref name="id"/>.</summary>
    public int CountOf(string id)
    {
        var n = 0;
        for (var i = 0; i < requests.Count; i++) if (string.Equals(requests[i].soundId, id, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Clear()
    {
        requests.Clear();
        loops.Clear();
        totalRequested = 0;
    }
}
