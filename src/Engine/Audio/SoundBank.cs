namespace Engine.Audio;

/// <summary>
/// The clips behind each sound id, synthesised in code the first time they are asked for and kept. Every
/// id has <see cref="ClipsPerSound"/> variations, so repeated sounds do not ring identical.
/// </summary>
public static class SoundBank
{
    /// <summary>Variations made for every id.</summary>
    public const int ClipsPerSound = 3;

    private static readonly AudioClip[]?[] made = new AudioClip[]?[Enum.GetValues<SoundId>().Length];

    /// <summary>How many clips <paramref name="soundId"/> has (without synthesising them).</summary>
    public static int ClipCount(SoundId soundId) => ClipsPerSound;

    /// <summary>The clips of <paramref name="soundId"/>, synthesised on first use.</summary>
    public static IReadOnlyList<AudioClip> GetClips(SoundId soundId)
    {
        if (!Enum.IsDefined(soundId)) throw new ArgumentOutOfRangeException(nameof(soundId), soundId, "Not a sound id.");
        var index = (int)soundId;
        if (made[index] is { } clips) return clips;
        clips = new AudioClip[ClipsPerSound];
        for (var v = 0; v < ClipsPerSound; v++) clips[v] = new AudioClip($"{soundId}_{v}", Synthesise(soundId, v), SynthTools.SampleRate);
        made[index] = clips;
        return clips;
    }

    private static float[] Synthesise(SoundId id, int variant) => id switch
    {
        SoundId.Gun_Pistol_Shot => ShotSynth.Pistol(variant),
        SoundId.Gun_Shotgun_Shot => ShotSynth.Shotgun(variant),
        SoundId.Gun_Rifle_Shot => ShotSynth.Rifle(0, variant),
        SoundId.Gun_Rifle_Shot_02 => ShotSynth.Rifle(1, variant),
        SoundId.Gun_Rifle_Shot_3 => ShotSynth.Rifle(2, variant),
        SoundId.Werewolf_Attack => VoiceSynth.Growl(variant),
        SoundId.Male_Character_Damaged => VoiceSynth.Grunt(variant),
        SoundId.boss_appeared => VoiceSynth.Horn(variant),
        SoundId.Enemy_Defeated => ToneSynth.DefeatBlip(variant),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "Not a sound id."),
    };
}
