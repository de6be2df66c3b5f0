/*
 * Checks the built-in sounds as sample data: each listed id must give clips within its range of
 * seconds, loud enough, finite and ending near silence.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundBankTests
{
    [Theory]
    [InlineData(SoundId.Gun_Pistol_Shot, 0.07f, 0.1f)]
    [InlineData(SoundId.Gun_Shotgun_Shot, 0.2f, 0.35f)]
    [InlineData(SoundId.Gun_Rifle_Shot, 0.1f, 0.2f)]
    [InlineData(SoundId.Gun_Rifle_Shot_02, 0.1f, 0.2f)]
    [InlineData(SoundId.Gun_Rifle_Shot_3, 0.1f, 0.2f)]
    [InlineData(SoundId.Werewolf_Attack, 0.39f, 0.41f)]
    [InlineData(SoundId.Enemy_Defeated, 0.2f, 0.3f)]
    [InlineData(SoundId.Male_Character_Damaged, 0.15f, 0.3f)]
    [InlineData(SoundId.boss_appeared, 0.79f, 0.81f)]
    public void EverySoundId_HasDistinctClipsOfItsLength_LoudButNeverClipping(SoundId id, float minSeconds, float maxSeconds)
    {
        var clips = SoundBank.GetClips(id);

        Assert.Equal(SoundBank.ClipCount(id), clips.Count);
        foreach (var clip in clips)
        {
            Assert.InRange(clip.length, minSeconds, maxSeconds);
            // The peak uses absolute values, so negative swings count too; above 1 a sample would
            // clip.
            var peak = clip.samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.5f, 1f);
            Assert.All(clip.samples, s => Assert.True(float.IsFinite(s)));
            // It ends at rest, so stopping it never clicks.
            Assert.True(MathF.Abs(clip.samples[^1]) < 0.01f);
        }
        // Variants must differ in content, which also means each listed id needs at least two
        // clips.
        Assert.NotEqual(clips[0].samples, clips[1].samples);
        // A second request returns the same list, so the clips are not built again.
        Assert.Same(clips, SoundBank.GetClips(id));
    }
}
