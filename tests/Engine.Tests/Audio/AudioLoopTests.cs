/*
 * Checks looping sounds: the volume that reaches the output, how it follows later changes, and
 * what happens when loops stop or the output fails. An AudioLoop is started with Play, and
 * EngineLoop.Step then brings the output up to date with loops and sliders. The tests read the
 * result from the null output, which remembers the last volume of each playing loop.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioLoopTests
{
    /// <summary>
    /// Output, volumes and mute are static, so they are put back before each test; the test sounds
    /// must be registered or Play would refuse them.
    /// </summary>
    public AudioLoopTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        TestSounds.Register();
    }

    /// <summary>
    /// The Effects row ignores the music volume: 1 × 1 × 0.5 = 0.5. In the last row the product is
    /// 0, yet the loop still plays, so it can be heard again once the slider goes up.
    /// </summary>
    [Theory]
    [InlineData(AudioChannel.Music, 0.5f, 0.4f, 1f, 0.2f)]
    [InlineData(AudioChannel.Music, 1f, 0.5f, 0.5f, 0.25f)]
    [InlineData(AudioChannel.Effects, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(AudioChannel.Music, 0.8f, 0f, 1f, 0f)]
    public void ALoopsFinalVolume_IsItsOwnTimesItsChannelAndTheMaster(AudioChannel channel, float own, float music, float master, float expected)
    {
        var loop = new AudioLoop(TestSounds.Chime, channel) { volume = own };
        AudioManager.musicVolume = music;
        AudioManager.masterVolume = master;

        Assert.True(loop.Play());

        Assert.True(AudioManager.nullOutput.TryGetLoopVolume(loop, out var sent));
        Assert.Equal(expected, sent, 5);
    }

    [Fact]
    public void TheLoop_FollowsItsFadesAndTheSliders_EachFrame_AndGoesSilentWhenMuted()
    {
        var loop = new AudioLoop(TestSounds.Chime) { volume = 1f };
        loop.Play();

        loop.volume = 0.5f;
        EngineLoop.Step(1f / 60f);
        Assert.True(AudioManager.nullOutput.TryGetLoopVolume(loop, out var faded));
        Assert.Equal(0.5f, faded, 5);

        // The loop was made without a channel and follows the music slider, so Music is the
        // default: 0.5 × 0.5 = 0.25.
        AudioManager.musicVolume = 0.5f;
        EngineLoop.Step(1f / 60f);
        AudioManager.nullOutput.TryGetLoopVolume(loop, out var slid);
        Assert.Equal(0.25f, slid, 5);

        AudioManager.masterMute = true;
        EngineLoop.Step(1f / 60f);
        AudioManager.nullOutput.TryGetLoopVolume(loop, out var muted);
        Assert.Equal(0f, muted);
    }

    [Fact]
    public void Stopping_LetsTheOutputGo_AndStopAllStopsEveryLoop()
    {
        var first = new AudioLoop(TestSounds.Chime);
        var second = new AudioLoop(TestSounds.Thud);
        first.Play();
        second.Play();
        Assert.Equal(2, AudioManager.nullOutput.loopsPlaying);

        first.Stop();
        Assert.False(first.isPlaying);
        Assert.Equal(1, AudioManager.nullOutput.loopsPlaying);

        AudioManager.StopAll();
        Assert.False(second.isPlaying);
        Assert.Equal(0, AudioManager.nullOutput.loopsPlaying);
    }

    [Fact]
    public void AnUnknownId_PlaysNoLoop_AndAFailingOutput_DoesNotTakeTheFrameDown()
    {
        Assert.False(new AudioLoop("Nowhere").Play());
        Assert.Equal(0, AudioManager.nullOutput.loopsPlaying);

        AudioManager.output = new FailingLoopOutput();
        var loop = new AudioLoop(TestSounds.Chime) { volume = 1f };
        // Taken before Play, so a failure counts whether the output throws when the loop starts or
        // during the step.
        var errors = EngineLoop.ErrorsCaught;

        Assert.True(loop.Play());
        EngineLoop.Step(1f / 60f);

        Assert.True(EngineLoop.ErrorsCaught > errors);
        // StopLoop throws as well, and Stop must still return normally.
        loop.Stop();
    }

    [Fact]
    public void AnOutputInstalledLater_HearsOfTheLoopsAlreadyPlaying()
    {
        var loop = new AudioLoop(TestSounds.Chime) { volume = 0.5f };
        loop.Play();
        var later = new NullAudioOutput();
        AudioManager.output = later;

        // The new output missed the call to Play; this step is what tells it of the running loop.
        EngineLoop.Step(1f / 60f);

        Assert.True(later.TryGetLoopVolume(loop, out var sent));
        Assert.Equal(0.5f, sent, 5);
    }

    /// <summary>
    /// Throws from each loop member and from Update, while one-shot sounds pass quietly, so the
    /// caught errors come from loop handling.
    /// </summary>
    private sealed class FailingLoopOutput : IAudioOutput
    {
        public bool hasDevice => true;

        public void Play(in AudioPlayRequest request) { }

        public void StopAll() { }

        public void PlayLoop(AudioLoop loop, float volume) => throw new InvalidOperationException("device gone");

        public void StopLoop(AudioLoop loop) => throw new InvalidOperationException("device gone");

        public void Update() => throw new InvalidOperationException("device gone");
    }
}
