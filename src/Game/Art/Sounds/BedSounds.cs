using Engine.Audio;

namespace Game.Art.Sounds;

/// <summary>
/// The looping beds, one clip each: the stages' ambiences and the music under them. They are registered with
/// the effects (<see cref="GameSounds.Register"/>) and, like them, made only when a device first loads them.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The ids follow the game's sound names.")]
public static class BedSounds
{
    public const string Ambience_MoorWind = "Ambience_MoorWind";
    public const string Ambience_ChapelDrip = "Ambience_ChapelDrip";
    public const string Ambience_LowWind = "Ambience_LowWind";
    public const string Ambience_BogFrogs = "Ambience_BogFrogs";
    public const string Ambience_CryptHum = "Ambience_CryptHum";
    public const string Music_Bed = "Music_Bed";
    public const string Music_Boss = "Music_Boss";

    private static readonly (string id, Func<float[]> synthesise)[] Recipes =
    [
        (Ambience_MoorWind, AmbienceSynth.MoorWind),
        (Ambience_ChapelDrip, AmbienceSynth.ChapelDrip),
        (Ambience_LowWind, AmbienceSynth.LowWind),
        (Ambience_BogFrogs, AmbienceSynth.BogFrogs),
        (Ambience_CryptHum, AmbienceSynth.CryptHum),
        (Music_Bed, MusicSynth.Drone),
        (Music_Boss, MusicSynth.BossLayer),
    ];

    /// <summary>Every bed's id.</summary>
    public static IEnumerable<string> Ids
    {
        get
        {
            foreach (var (id, _) in Recipes) yield return id;
        }
    }

    /// <summary>The samples of <paramref name="id"/>'s loop, made afresh.</summary>
    public static float[] Synthesise(string id)
    {
        foreach (var (known, synthesise) in Recipes)
        {
            if (known == id) return synthesise();
        }
        throw new KeyNotFoundException($"No bed is called '{id}'.");
    }

    internal static void Register()
    {
        foreach (var (id, synthesise) in Recipes)
        {
            SoundRegistry.Register(id, 1, _ => new AudioClip(id, synthesise(), SynthTools.SampleRate));
        }
    }
}
