/*
 * Checks which ambience bed a stage's look selects, and how the ambience, music and fight loops of
 * a running stage change in volume. The stage tests load the arena, step the engine by hand and
 * read volumes back from AudioManager's null output, so no sound device is needed. Expected levels
 * are the soundscape's own volumes times the sliders, as Sliders() gives them. Volumes fade over
 * time, so the seconds stepped before a reading are part of what is tested.
 */
using Code.Domain.Enemies;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.Settings;
using Engine.Audio;
using Engine.Core;
using Game.Art.Sounds;
using Game.Scenes;
using Game.Stages;
using Game.Tests.Arena;

namespace Game.Tests.Stages;

public class StageSoundscapeTests
{
    /// <summary>
    /// An unknown look and null both fall back to the moor wind. So does lower-case "chapel": a
    /// look has to match exactly.
    /// </summary>
    [Theory]
    [InlineData(StageStyles.Moor, BedSounds.Ambience_MoorWind)]
    [InlineData(StageStyles.MoorEdge, BedSounds.Ambience_MoorWind)]
    [InlineData(StageStyles.Chapel, BedSounds.Ambience_ChapelDrip)]
    [InlineData("Barrows", BedSounds.Ambience_LowWind)]
    [InlineData("Bog", BedSounds.Ambience_BogFrogs)]
    [InlineData("Crypt", BedSounds.Ambience_CryptHum)]
    [InlineData("Heath Without A Bed", BedSounds.Ambience_MoorWind)]
    [InlineData("chapel", BedSounds.Ambience_MoorWind)]
    [InlineData(null, BedSounds.Ambience_MoorWind)]
    public void EachLook_HasItsBed_AndALookWithoutOne_TheMoorsWind(string? look, string bed)
    {
        var (soundId, volume) = StageAmbience.For(look);

        Assert.Equal(bed, soundId);
        Assert.InRange(volume, 0.1f, 0.7f);
    }

    [Fact]
    public void WithNoSoundDevice_TheStagesBedsPlaySilently_FadingIn_WithNoError()
    {
        var world = ArenaWorld.Load();
        var soundscape = Assert.Single(EngineObject.FindObjectsOfType<StageSoundscape>());

        // The first reading falls inside the fade-in, the second 4 s later when the level has
        // settled.
        world.StepSeconds(0.5f);
        var early = Final(soundscape.ambienceLoop);
        world.StepSeconds(4f);

        Assert.False(AudioManager.output.hasDevice);
        // The fight loop counts among the three: it runs from the start at volume zero.
        Assert.Equal(3, AudioManager.nullOutput.loopsPlaying);
        // At half a second the bed must be audible but at no more than half its settled level,
        // which rules out both a late start and a jump to full.
        Assert.InRange(early, 0.01f, Final(soundscape.ambienceLoop) * 0.5f);
        Assert.Equal(soundscape.ambienceVolume * Sliders(), Final(soundscape.ambienceLoop), 4);
        Assert.Equal(soundscape.calmMusicVolume * Sliders(), Final(soundscape.musicLoop), 4);
        Assert.Equal(0f, Final(soundscape.fightLoop));
        Assert.Empty(world.problems);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ALeftStage_StopsItsBeds_SoTheNextPlaysOnlyItsOwn()
    {
        ArenaWorld.Load();
        var first = Assert.Single(EngineObject.FindObjectsOfType<StageSoundscape>());
        EngineLoop.Step(ArenaWorld.FrameSeconds);

        // Loading the same scene again replaces the stage, while the variable still holds the old
        // soundscape and its loops.
        SceneManager.LoadSceneNow(ArenaScene.Name);
        EngineLoop.Step(ArenaWorld.FrameSeconds);

        Assert.False(first.ambienceLoop.isPlaying);
        Assert.False(AudioManager.nullOutput.TryGetLoopVolume(first.musicLoop, out _));
        // Loops left over from the first stage would push this count above three.
        Assert.Equal(3, AudioManager.nullOutput.loopsPlaying);
    }

    [Fact]
    public void ABossAlive_SwellsTheMusicAndItsFightLayer_AndItsDeath_EbbsThemBack()
    {
        var world = ArenaWorld.Load();
        var soundscape = Assert.Single(EngineObject.FindObjectsOfType<StageSoundscape>());
        world.HoldFire();
        // The player stands beside a living boss for seconds, and must not die before the volumes
        // are read.
        world.player.HealthSystem.IsImmortal = true;
        world.Step(2);
        world.OpenDoorsThrough("Door_Ledge");
        // Lets the calm beds fade in, so that the ambience level taken below is a settled one to
        // compare with later.
        world.StepSeconds(4f);
        Assert.False(soundscape.bossAlive);
        var calmAmbience = Final(soundscape.ambienceLoop);
        world.Teleport(world.parts.world.FindSpawner("Ledge_Boss")!.transform.position);
        world.Step(3);
        var boss = Assert.Single(EngineObject.FindObjectsOfType<EnemyHealthDisplay>(), e => e.model is BossEnemy);

        // Three frames have already passed since the teleport; taking them off puts this reading
        // one second after it.
        world.StepSeconds(1f - 3 * ArenaWorld.FrameSeconds);
        Assert.True(soundscape.bossAlive);
        // The upper bound of 90 % shows that the layer is still rising.
        Assert.InRange(Final(soundscape.fightLoop), 0.01f, soundscape.fightMusicVolume * Sliders() * 0.9f);
        world.StepSeconds(3f);
        Assert.Equal(soundscape.fightMusicVolume * Sliders(), Final(soundscape.fightLoop), 4);
        // The main music rises to the fight level too, while the ambience drops below its calm
        // level.
        Assert.Equal(soundscape.fightMusicVolume * Sliders(), Final(soundscape.musicLoop), 4);
        Assert.True(Final(soundscape.ambienceLoop) < calmAmbience);

        boss.Kill("Projectile");
        world.StepSeconds(1f);
        Assert.False(soundscape.bossAlive);
        Assert.True(Final(soundscape.fightLoop) > 0f, "the fight layer stopped dead instead of ebbing");
        // Seven seconds after the death the fight layer must be at exactly zero and the other two
        // back at their calm levels.
        world.StepSeconds(6f);
        Assert.Equal(0f, Final(soundscape.fightLoop));
        Assert.Equal(soundscape.calmMusicVolume * Sliders(), Final(soundscape.musicLoop), 4);
        Assert.Equal(calmAmbience, Final(soundscape.ambienceLoop), 4);
    }

    [Fact]
    public void TheSettingsMusicVolume_ScalesEveryBed_TheEffectsVolumeNone_AndTheMuteSilencesThem()
    {
        var world = ArenaWorld.Load();
        var soundscape = Assert.Single(EngineObject.FindObjectsOfType<StageSoundscape>());
        world.StepSeconds(4f);
        var full = Final(soundscape.ambienceLoop);

        // The next check compares with a level taken before the change, because Sliders() reads
        // the current volume and would move along with it.
        PlayerSettings.Change(s => s.musicVolume = s.musicVolume / 4f);
        world.Step(1);
        Assert.Equal(full / 4f, Final(soundscape.ambienceLoop), 4);
        Assert.Equal(soundscape.calmMusicVolume * Sliders(), Final(soundscape.musicLoop), 4);

        PlayerSettings.Change(s => s.effectsVolume = 0f);
        world.Step(1);
        Assert.Equal(full / 4f, Final(soundscape.ambienceLoop), 4);

        // Final() also requires a playing loop, so the mute has to silence the beds without
        // stopping them.
        AudioManager.masterMute = true;
        world.Step(1);
        Assert.Equal(0f, Final(soundscape.ambienceLoop));
        Assert.Equal(0f, Final(soundscape.musicLoop));
    }

    private static float Sliders() => AudioManager.musicVolume * AudioManager.masterVolume;

    /// <summary>
    /// Fails when the null output does not know the loop, so a result of zero means playing
    /// silently, not stopped.
    /// </summary>
    private static float Final(AudioLoop loop)
    {
        Assert.True(AudioManager.nullOutput.TryGetLoopVolume(loop, out var volume), $"{loop} is not playing");
        return volume;
    }
}
