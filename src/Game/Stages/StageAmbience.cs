using Code.Infrastructure.EnemySpawners;
using Engine.Core;
using Game.Art.Sounds;

namespace Game.Stages;

/// <summary>
/// Which ambience bed sounds under each stage look, and at what level. A look with no bed of its own gets
/// the moor's wind, which suits any open ground.
/// </summary>
public static class StageAmbience
{
    private static readonly (string look, string soundId, float volume)[] Beds =
    [
        (StageStyles.Moor, BedSounds.Ambience_MoorWind, 0.5f),
        (StageStyles.MoorEdge, BedSounds.Ambience_MoorWind, 0.5f),
        (StageStyles.Chapel, BedSounds.Ambience_ChapelDrip, 0.55f),
        (StageStyles.Barrows, BedSounds.Ambience_LowWind, 0.55f),
        (StageStyles.Bog, BedSounds.Ambience_BogFrogs, 0.5f),
        ("Crypt", BedSounds.Ambience_CryptHum, 0.5f),
    ];

    /// <summary>The bed and level of <paramref name="look"/>, the moor's wind for a look without a bed.</summary>
    public static (string soundId, float volume) For(string? look)
    {
        foreach (var bed in Beds)
        {
            if (string.Equals(bed.look, look, StringComparison.Ordinal)) return (bed.soundId, bed.volume);
        }
        return (BedSounds.Ambience_MoorWind, Beds[0].volume);
    }

    /// <summary>The stage's soundscape object for its look, listening to the stage's enemies for bosses.</summary>
    public static StageSoundscape Add(string? look, PauseHandler? pauseHandler)
    {
        var (soundId, volume) = For(look);
        var go = new GameObject("Soundscape");
        go.SetActive(false);
        var soundscape = go.AddComponent<StageSoundscape>();
        soundscape.ambienceSoundId = soundId;
        soundscape.ambienceVolume = volume;
        soundscape.pauseHandler = pauseHandler;
        go.SetActive(true);
        return soundscape;
    }
}
