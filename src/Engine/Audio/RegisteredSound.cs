/*
 * Keeps a sound's recipe and runs it for all variations on the first call of Clips; later calls
 * return the same array.
 */
namespace Engine.Audio;

/// <summary>One id of the <see cref="SoundRegistry"/>: its variation count, its recipe, and the clips once made.</summary>
internal sealed class RegisteredSound
{
    private readonly string soundId;
    private readonly Func<int, AudioClip> makeClip;
    private AudioClip[]? made;

    public RegisteredSound(string soundId, int clipCount, Func<int, AudioClip> makeClip)
    {
        this.soundId = soundId;
        this.clipCount = clipCount;
        this.makeClip = makeClip;
    }

    public int clipCount { get; }

    public IReadOnlyList<AudioClip> Clips()
    {
        if (made is not null) return made;
        var clips = new AudioClip[clipCount];
        for (var v = 0; v < clips.Length; v++)
        {
            // With a clipCount of 3 the recipe is called with 0, 1 and 2.
            clips[v] = makeClip(v) ?? throw new InvalidOperationException($"The recipe of sound '{soundId}' made no clip for variation {v}.");
        }
        // Stored only once the array is full: if the recipe throws or returns null part-way,
        // nothing is kept and the next call starts again from variation 0.
        made = clips;
        return clips;
    }
}
