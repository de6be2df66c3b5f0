using Engine.Audio;

namespace Game.Art.Sounds;

/// <summary>
/// The game's sound ids, as its data names them, and the recipe that synthesises each one. Every id has
/// <see cref="ClipsPerSound"/> variations, so repeated sounds do not ring identical. A new sound is one
/// more id here and one more line in <see cref="Recipes"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The ids are the game's sound names.")]
public static class GameSounds
{
    public const string Gun_Pistol_Shot = "Gun_Pistol_Shot";
    public const string Werewolf_Attack = "Werewolf_Attack";
    public const string Enemy_Defeated = "Enemy_Defeated";
    public const string Male_Character_Damaged = "Male_Character_Damaged";
    public const string Gun_Shotgun_Shot = "Gun_Shotgun_Shot";
    public const string Gun_Rifle_Shot = "Gun_Rifle_Shot";
    public const string Gun_Rifle_Shot_02 = "Gun_Rifle_Shot_02";
    public const string boss_appeared = "boss_appeared";
    public const string Gun_Rifle_Shot_3 = "Gun_Rifle_Shot_3";
    public const string Weapon_Purchased = "Weapon_Purchased";

    /// <summary>Variations made of every id.</summary>
    public const int ClipsPerSound = 3;

    private static readonly (string id, Func<int, float[]> synthesise)[] Recipes =
    [
        (Gun_Pistol_Shot, ShotSynth.Pistol),
        (Werewolf_Attack, VoiceSynth.Growl),
        (Enemy_Defeated, ToneSynth.DefeatBlip),
        (Male_Character_Damaged, VoiceSynth.Grunt),
        (Gun_Shotgun_Shot, ShotSynth.Shotgun),
        (Gun_Rifle_Shot, v => ShotSynth.Rifle(0, v)),
        (Gun_Rifle_Shot_02, v => ShotSynth.Rifle(1, v)),
        (boss_appeared, VoiceSynth.Horn),
        (Gun_Rifle_Shot_3, v => ShotSynth.Rifle(2, v)),
        (Weapon_Purchased, ChimeSynth.Purchase),
    ];

    /// <summary>Every id, in the game's own order.</summary>
    public static IEnumerable<string> Ids
    {
        get
        {
            foreach (var (id, _) in Recipes) yield return id;
        }
    }

    /// <summary>Registers every sound with the engine, the looping beds too; the clips are synthesised when first played on a device.
    /// Registering again replaces each sound with an equal one.</summary>
    public static void Register()
    {
        foreach (var (id, synthesise) in Recipes)
        {
            SoundRegistry.Register(id, ClipsPerSound, variant => new AudioClip($"{id}_{variant}", synthesise(variant), SynthTools.SampleRate));
        }
        BedSounds.Register();
    }

    /// <summary>For runs outside the game's start-up (tools, tests): registers the sounds unless they already are.</summary>
    public static void EnsureRegistered()
    {
        if (!SoundRegistry.Contains(Gun_Pistol_Shot)) Register();
    }
}
