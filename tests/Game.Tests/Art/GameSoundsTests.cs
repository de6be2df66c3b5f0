/*
 * Checks the short effect sounds through SoundRegistry, which the constructor fills before each
 * test: every clip's length, peak and quiet ending, the variation between clips, and the list of
 * ids with the number of clips registered for each.
 */
using Engine.Audio;
using Game.Art.Sounds;

namespace Game.Tests.Art;

public class GameSoundsTests
{
    public GameSoundsTests() => GameSounds.EnsureRegistered();

    /// <summary>
    /// Each row gives a sound id and the shortest and longest length in seconds, ends included,
    /// that each of its clips may have.
    /// </summary>
    [Theory]
    [InlineData(GameSounds.Gun_Pistol_Shot, 0.07f, 0.1f)]
    [InlineData(GameSounds.Gun_Shotgun_Shot, 0.2f, 0.35f)]
    [InlineData(GameSounds.Gun_Rifle_Shot, 0.1f, 0.2f)]
    [InlineData(GameSounds.Gun_Rifle_Shot_02, 0.1f, 0.2f)]
    [InlineData(GameSounds.Gun_Rifle_Shot_3, 0.1f, 0.2f)]
    [InlineData(GameSounds.Werewolf_Attack, 0.39f, 0.41f)]
    [InlineData(GameSounds.Enemy_Defeated, 0.2f, 0.3f)]
    [InlineData(GameSounds.Male_Character_Damaged, 0.15f, 0.3f)]
    [InlineData(GameSounds.boss_appeared, 0.79f, 0.81f)]
    [InlineData(GameSounds.Weapon_Purchased, 0.4f, 0.45f)]
    public void EverySoundId_HasDistinctClipsOfItsLength_LoudButNeverClipping(string id, float minSeconds, float maxSeconds)
    {
        var clips = SoundRegistry.GetClips(id);

        Assert.Equal(SoundRegistry.ClipCount(id), clips.Count);
        foreach (var clip in clips)
        {
            Assert.InRange(clip.length, minSeconds, maxSeconds);
            var peak = clip.samples.Max(MathF.Abs);
            // The peak is the largest absolute sample: at least 0.5 to be heard, at most 1 because
            // anything beyond full scale would clip.
            Assert.InRange(peak, 0.5f, 1f);
            Assert.All(clip.samples, s => Assert.True(float.IsFinite(s)));
            // It ends at rest, so stopping it never clicks.
            Assert.True(MathF.Abs(clip.samples[^1]) < 0.01f);
        }
        // Needs at least two clips and compares the first two only.
        Assert.NotEqual(clips[0].samples, clips[1].samples);
        // A second request must return the very same list, not one built again.
        Assert.Same(clips, SoundRegistry.GetClips(id));
    }

    [Fact]
    public void TheGamesSoundIds_AreTheNamesItsDataUses_EachRegisteredWithItsVariations()
    {
        // The order counts as well as the names, since the two lists are compared element by
        // element.
        Assert.Equal(
            ["Gun_Pistol_Shot", "Werewolf_Attack", "Enemy_Defeated", "Male_Character_Damaged", "Gun_Shotgun_Shot",
                "Gun_Rifle_Shot", "Gun_Rifle_Shot_02", "boss_appeared", "Gun_Rifle_Shot_3",
                "Weapon_Purchased"],
            GameSounds.Ids);
        Assert.All(GameSounds.Ids, id => Assert.Equal(GameSounds.ClipsPerSound, SoundRegistry.ClipCount(id)));
    }
}
