/*
 * Checks one-shot sounds from request to output, played through AudioManager.Play or an AudioCue.
 * The manager multiplies the volumes, picks a clip and a pitch, and hands a request to the current
 * output. By default that is the null output, whose list of requests the tests inspect. A false
 * result means nothing was played, and bad arguments throw instead.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// Resets the static manager before each test, which also empties the recorder and the error
    /// count that the tests compare with exact numbers.
    /// </summary>
    public AudioManagerTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        TestSounds.Register();
    }

    [Fact]
    public void WithNoDevice_ACuePlaysSilently_AndIsRecorded()
    {
        Assert.False(AudioManager.output.hasDevice);
        var cue = new AudioCue(TestSounds.Chime, volume: 0.5f, minPitch: 0.85f, maxPitch: 1.15f);

        Assert.True(cue.Play());

        var played = Assert.Single(AudioManager.nullOutput.requested);
        Assert.Equal(TestSounds.Chime, played.soundId);
        Assert.Equal(0.5f, played.volume, 5);
        Assert.InRange(played.pitch, 0.85f, 1.15f);
        Assert.InRange(played.clipIndex, 0, TestSounds.ClipsPerSound - 1);
        Assert.Equal(AudioChannel.Effects, played.channel);
        Assert.False(cue.spatial);
    }

    [Fact]
    public void PitchAndClip_AreDrawnAnewForEachPlay_WithinTheRange()
    {
        // The pitch limits are given the wrong way round on purpose: a cue accepts them in either
        // order and still draws between 0.85 and 1.15.
        var cue = new AudioCue(TestSounds.Thud, 0.25f, 1.15f, 0.85f);
        for (var i = 0; i < 40; i++) cue.Play();

        var played = AudioManager.nullOutput.requested;
        Assert.All(played, p => Assert.InRange(p.pitch, 0.85f, 1.15f));
        Assert.True(played.Select(p => p.pitch).Distinct().Count() > 10);
        // With even, independent draws, the chance that 40 plays miss one of three clips is below
        // one in a million.
        Assert.Equal(TestSounds.ClipsPerSound, played.Select(p => p.clipIndex).Distinct().Count());
    }

    [Fact]
    public void FinalVolume_IsTheCueTimesItsChannelTimesTheMaster()
    {
        AudioManager.masterVolume = 0.5f;
        AudioManager.effectsVolume = 0.8f;
        AudioManager.musicVolume = 0.1f;

        AudioManager.Play(TestSounds.Drone, 0.5f);
        AudioManager.Play(TestSounds.Drone, 1f, 1f, 1f, AudioChannel.Music);

        var played = AudioManager.nullOutput.requested;
        // The effects sound gives 0.5 × 0.8 × 0.5 = 0.2; the music one below gives 1 × 0.1 × 0.5 =
        // 0.05.
        Assert.Equal(0.2f, played[0].volume, 5);
        Assert.Equal(0.05f, played[1].volume, 5);
    }

    [Fact]
    public void MasterMute_SendsNothing_AndAVolumeOfZeroSendsNothing()
    {
        AudioManager.masterMute = true;
        Assert.False(AudioManager.Play(TestSounds.Hiss, 0.5f));
        // Mute is lifted first, so the next refusal can only come from the zero volume.
        AudioManager.masterMute = false;
        AudioManager.effectsVolume = 0f;
        Assert.False(new AudioCue(TestSounds.Hiss, 0.5f).Play());

        Assert.Empty(AudioManager.nullOutput.requested);
    }

    [Fact]
    public void AnOutputThatFails_IsReported_AndTheManagerGoesOn()
    {
        AudioManager.output = new FailingOutput();

        // The exception is caught and counted, and the caller sees only false.
        Assert.False(AudioManager.Play(TestSounds.Thud));
        Assert.Equal(1, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void EngineReset_PutsTheSilentRecorderAndTheDefaultsBack()
    {
        AudioManager.output = new FailingOutput();
        AudioManager.masterVolume = 0.1f;
        AudioManager.masterMute = true;

        EngineLoop.Reset();

        Assert.Same(AudioManager.nullOutput, AudioManager.output);
        Assert.Equal(1f, AudioManager.masterVolume);
        Assert.False(AudioManager.masterMute);
    }

    /// <summary>
    /// NaN needs its own row because every ordered comparison with it is false, so a plain test for
    /// too low or too high would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(5f)]
    [InlineData(float.NaN)]
    public void PitchRangesOutsideWhatASpeakerCanPlay_AreRejected(float pitch)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioCue(TestSounds.Thud, 1f, pitch, 1f));
    }

    [Fact]
    public void TheRecorder_KeepsOnlyTheLatestRequests()
    {
        // Ten requests more than fit: the list stays at Capacity while the running total goes on
        // counting.
        for (var i = 0; i < NullAudioOutput.Capacity + 10; i++) AudioManager.Play(TestSounds.Thud);

        Assert.Equal(NullAudioOutput.Capacity, AudioManager.nullOutput.requested.Count);
        Assert.Equal(NullAudioOutput.Capacity + 10, AudioManager.nullOutput.totalRequested);
    }

    [Fact]
    public void AnIdNobodyRegistered_PlaysNothing_AndIsWarnedOfOnce()
    {
        var warnings = new List<string>();
        void Note(LogLevel level, string text)
        {
            if (level == LogLevel.Warning) warnings.Add(text);
        }
        // MessageLogged is static, so the handler is removed in the finally block and does not
        // outlive a failed test.
        Log.MessageLogged += Note;
        try
        {
            Assert.False(AudioManager.Play("Nowhere"));
            Assert.False(new AudioCue("Nowhere").Play());
            // Ids are case-sensitive: Chime is registered, chime is not, and so it earns a warning
            // of its own.
            Assert.False(AudioManager.Play("chime"));
        }
        finally
        {
            Log.MessageLogged -= Note;
        }

        Assert.Empty(AudioManager.nullOutput.requested);
        Assert.Equal(["No sound is registered as 'Nowhere'; nothing played.", "No sound is registered as 'chime'; nothing played."], warnings);
        // A null id is a mistake in the call and throws, while an unknown id only warns.
        Assert.Throws<ArgumentNullException>(() => AudioManager.Play(null!));
        Assert.Throws<ArgumentNullException>(() => new AudioCue(null!));
    }

    /// <summary>
    /// Leaves out PlayLoop, StopLoop and Update, which the interface supplies with default bodies.
    /// </summary>
    private sealed class FailingOutput : IAudioOutput
    {
        public bool hasDevice => true;

        public void Play(in AudioPlayRequest request) => throw new InvalidOperationException("device gone");

        public void StopAll() { }
    }
}
