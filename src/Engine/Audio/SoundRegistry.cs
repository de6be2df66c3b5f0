namespace Engine.Audio;

/// <summary>
/// The sounds the game plays, by sound id (the names its data uses). The game registers each id at start-up
/// with how many variations it has and a recipe for variation n's clip, so repeated sounds need not ring
/// identical. A clip is made the first time it is asked for and kept: a run with no audio device never
/// makes one. Registrations outlive an engine reset, as templates do: they are content, not scene state.
/// Ids are matched exactly (case-sensitive).
/// </summary>
public static class SoundRegistry
{
    private static readonly Dictionary<string, RegisteredSound> byId = new(StringComparer.Ordinal);
    private static readonly List<string> ids = new();

    /// <summary>Every registered id, in the order it was first registered.</summary>
    public static IReadOnlyList<string> soundIds => ids;

    /// <summary>Registers <paramref name="soundId"/> with <paramref name="clipCount"/> variations, the clip of
    /// variation n made by <paramref name="makeClip"/>(n) when first needed; registering an id again replaces
    /// it. An audio device that is already open loads a new id on its first play.</summary>
    public static void Register(string soundId, int clipCount, Func<int, AudioClip> makeClip)
    {
        ArgumentException.ThrowIfNullOrEmpty(soundId);
        ArgumentOutOfRangeException.ThrowIfLessThan(clipCount, 1);
        ArgumentNullException.ThrowIfNull(makeClip);
        if (!byId.ContainsKey(soundId)) ids.Add(soundId);
        byId[soundId] = new RegisteredSound(soundId, clipCount, makeClip);
    }

    public static bool Contains(string soundId) => soundId is not null && byId.ContainsKey(soundId);

    /// <summary>How many clips <paramref name="soundId"/> has, without making them.</summary>
    public static int ClipCount(string soundId) => Find(soundId).clipCount;

    /// <summary>The clips of <paramref name="soundId"/>, made on first use.</summary>
    public static IReadOnlyList<AudioClip> GetClips(string soundId) => Find(soundId).Clips();

    internal static bool TryGetClipCount(string soundId, out int clipCount)
    {
        var found = byId.TryGetValue(soundId, out var sound);
        clipCount = found ? sound!.clipCount : 0;
        return found;
    }

    private static RegisteredSound Find(string soundId)
    {
        ArgumentNullException.ThrowIfNull(soundId);
        return byId.TryGetValue(soundId, out var sound) ? sound : throw new KeyNotFoundException($"No sound is registered as '{soundId}'.");
    }
}
