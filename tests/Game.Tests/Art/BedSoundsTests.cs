/*
 * Checks the looping background sounds as raw samples: their length, level and repeatability, the
 * join where the loop wraps, and that no two are alike. The clips come from SoundRegistry, which
 * the constructor fills before each test, and Rms gives the loudness of a stretch of samples for
 * the join test.
 */
using Engine.Audio;
using Game.Art.Sounds;

namespace Game.Tests.Art;

public class BedSoundsTests
{
    /// <summary>
    /// Each row is a sound id and the length of its loop in seconds.
    /// </summary>
    public static TheoryData<string, float> Beds => new()
    {
        { BedSounds.Ambience_MoorWind, 12f },
        { BedSounds.Ambience_ChapelDrip, 12f },
        { BedSounds.Ambience_LowWind, 12f },
        { BedSounds.Ambience_BogFrogs, 12f },
        { BedSounds.Ambience_CryptHum, 12f },
        { BedSounds.Music_Bed, 8f },
        { BedSounds.Music_Boss, 8f },
    };

    public BedSoundsTests() => GameSounds.EnsureRegistered();

    [Theory]
    [MemberData(nameof(Beds))]
    public void EveryBed_IsTheSameEachTimeItIsMade_OneClipOfItsLoopsLength(string id, float seconds)
    {
        var clip = Assert.Single(SoundRegistry.GetClips(id));

        Assert.Equal(seconds, clip.length, 2);
        // Synthesises the sound afresh and compares it sample by sample with the registered clip,
        // so any unseeded randomness would fail here.
        Assert.Equal(clip.samples, BedSounds.Synthesise(id));
        Assert.All(clip.samples, s => Assert.True(float.IsFinite(s)));
        // Under the effects: never clipping, and quieter than a shot.
        Assert.InRange(clip.samples.Max(MathF.Abs), 0.3f, 0.75f);
    }

    [Theory]
    [MemberData(nameof(Beds))]
    public void EveryBed_WrapsFromItsLastSampleToItsFirst_WithoutAClickOrADip(string id, float seconds)
    {
        var clip = SoundRegistry.GetClips(id)[0];
        var s = clip.samples;
        Assert.Equal(seconds, clip.length, 2);
        // The average size of the change from one sample to the next, the measure for the wrap.
        // With a mean step of 0.002 the wrap may jump by at most 4 × 0.002 + 0.0001 = 0.0081.
        var meanStep = 0.0;
        for (var i = 1; i < s.Length; i++) meanStep += MathF.Abs(s[i] - s[i - 1]);
        meanStep /= s.Length - 1;

        // The wrap is a step like any other of the sound, not a jump.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= 4 * meanStep + 1e-4, $"{id} jumps {MathF.Abs(s[0] - s[^1]):0.0000} at its wrap; a step is {meanStep:0.0000} on average");
        // And the sound does not sag through the join (a fade to silence there would be heard as a beat).
        var quarterSecond = clip.sampleRate / 4;
        // The first quarter second, and below it the last, must each have more than a fifth of the
        // whole loop's RMS level.
        Assert.True(Rms(s, 0, quarterSecond) > 0.2 * Rms(s, 0, s.Length), $"{id} is nearly silent as it starts again");
        Assert.True(Rms(s, s.Length - quarterSecond, s.Length) > 0.2 * Rms(s, 0, s.Length), $"{id} is nearly silent before it wraps");
    }

    [Fact]
    public void TheBeds_AreOfDifferentSounds()
    {
        var made = BedSounds.Ids.Select(id => SoundRegistry.GetClips(id)[0].samples).ToList();

        for (var a = 0; a < made.Count; a++)
        {
            for (var b = a + 1; b < made.Count; b++) Assert.NotEqual(made[a], made[b]);
        }
    }

    /// <summary>
    /// Root mean square of the samples from the first index up to, not including, the second. The
    /// range must not be empty, or the division gives NaN and the comparisons above fail.
    /// </summary>
    private static double Rms(float[] s, int from, int to)
    {
        var sum = 0.0;
        for (var i = from; i < to; i++) sum += s[i] * (double)s[i];
        return Math.Sqrt(sum / (to - from));
    }
}
