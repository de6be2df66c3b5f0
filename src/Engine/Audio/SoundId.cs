namespace Engine.Audio;

/// <summary>The game's sound ids, in the game's own order from 0. The names are the ids the game data uses.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The ids are the game's sound names.")]
public enum SoundId
{
    Gun_Pistol_Shot = 0,
    Werewolf_Attack = 1,
    Enemy_Defeated = 2,
    Male_Character_Damaged = 3,
    Gun_Shotgun_Shot = 4,
    Gun_Rifle_Shot = 5,
    Gun_Rifle_Shot_02 = 6,
    boss_appeared = 7,
    Gun_Rifle_Shot_3 = 8,
}
