/*
 * Checks how the player's feedback changes over time: the damage vignette, healing particles,
 * weapon recoil with its muzzle flash, and the sounds. Each test builds only the few objects its
 * effect needs, triggers the effect, and steps short runs of frames to look at it before and after
 * its expected end. HealthEffects makes the scene for the vignette and healing tests, and
 * AssertResting compares the vignette with the resting values the component itself holds.
 */
using System.Numerics;
using Code.Infrastructure.Cameras;
using Code.Infrastructure.Player;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Code.Infrastructure.Tests.Player;

public class PresentationEffectsTests
{
    /// <summary>
    /// 1/64 has an exact binary value, so adding frames gathers no rounding error: 16 frames are
    /// exactly 0.25 s.
    /// </summary>
    private const float FrameSeconds = 1f / 64f;

    public PresentationEffectsTests()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void AHitThatLeavesThirtyPercent_FlashesTheVignetteForATenthOfASecond()
    {
        var (effects, vignette) = HealthEffects();

        effects.DisplayDamageEffect(30f);
        // Three frames are 0.047 s, inside the tenth of a second; the five that follow make 0.125
        // s, just past it.
        Frames(3);
        Assert.InRange(vignette.intensity.value, 0.01f, 0.55f);
        Assert.True(vignette.color.value.r > 0.6f);

        Frames(5);
        AssertResting(effects, vignette);
        // Another half second shows that the flash does not come back, which sets it apart from
        // the pulse at low health.
        Frames(30);
        AssertResting(effects, vignette);
    }

    /// <summary>
    /// 25 pulses as well, while 30 in the test above only flashes, so 25 belongs to the low side.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(25f)]
    public void AHitThatLeavesLowHealth_PulsesTheVignetteUntilTheDamageEffectsStop(float healthLeft)
    {
        var (effects, vignette) = HealthEffects();

        effects.DisplayDamageEffect(healthLeft);
        var seen = new List<float>();
        for (var i = 0; i < 192; i++)
        {
            Frames(1);
            seen.Add(vignette.intensity.value);
        }

        // Three seconds of half-second swings: it keeps going up and down.
        Assert.Equal(0.55f, seen.Max(), 2);
        // These last 42 samples run from about 2.4 s to 3 s. A pulse that had died out at its peak
        // would pass the maximum above but fail here.
        Assert.True(seen.GetRange(150, 42).Min() < 0.05f);

        effects.StopDamageEffects();
        Frames(40);
        AssertResting(effects, vignette);
    }

    [Fact]
    public void HealingParticles_StartOnceUnderThePlayer_AndStopHidden()
    {
        var (effects, _) = HealthEffects();
        // The search includes inactive objects, because the particles stay hidden until healing
        // begins.
        var particles = EngineObject.FindObjectsOfType<ParticleSystem>(true).Single(p => p.name == "Test Healing Fx");
        Assert.False(particles.gameObject.activeSelf);
        // The effects component sits on another object, "Health Effects", yet its particles have
        // to hang on the player to move along.
        Assert.Equal("Player", particles.transform.parent!.name);

        effects.DisplayHealingEffects();
        Frames(10);
        var time = particles.time;
        // No frame passes between this call and the check, so a restart would show as a changed
        // time.
        effects.DisplayHealingEffects();

        Assert.True(particles.isPlaying);
        Assert.Equal(time, particles.time);

        effects.StopHealingEffects();
        Assert.False(particles.isPlaying);
        Assert.False(particles.gameObject.activeSelf);
    }

    [Fact]
    public void TwoQuickShots_RestartTheRecoilFromRest_AndEachFlashIsGoneAfterAFifthOfASecond()
    {
        var weapon = new GameObject("Shotgun");
        weapon.transform.localScale = new Vector3(2f);
        var vfx = weapon.AddComponent<WeaponVfx>();
        vfx.targetScale = new Vector3(2.5f);
        vfx.scaleDuration = 0.25f;
        vfx.muzzleFlash = Particles("Test Flash");
        vfx.muzzleTransform = new GameObject("Muzzle").transform;
        vfx.muzzleTransform.position = new Vector3(0f, 1f, 1f);

        vfx.PlayShootEffect();
        // Eight frames are 0.125 s, half of scaleDuration, so the weapon is well on its way from 2
        // to 2.5.
        Frames(8);
        Assert.True(weapon.transform.localScale.X > 2.1f);
        vfx.PlayShootEffect();
        // The second shot puts the scale back at once. Were the swollen scale taken as the new
        // rest, the weapon would not end at 2 as checked below.
        Assert.Equal(new Vector3(2f), weapon.transform.localScale);
        Assert.Equal(2, Flashes());

        // The first flash is now 14 frames or 0.22 s old and gone, the second only 6 frames or
        // 0.09 s. Eight more frames bring the second to the same age.
        Frames(6);
        Assert.Equal(1, Flashes());
        Frames(8);
        Assert.Equal(0, Flashes());
        Frames(20);
        Assert.Equal(new Vector3(2f), weapon.transform.localScale);
    }

    [Fact]
    public void Sounds_PlayTheirIdsAtTheirVolumes()
    {
        const string hurtSound = "Hurt";
        const string shotSound = "Rifle shot";
        foreach (var id in new[] { hurtSound, shotSound }) SoundRegistry.Register(id, 3, v => new AudioClip($"{id} {v}", new float[10], 44100));
        PlayerSfx? hurt = null;
        WeaponSoundEffects? shot = null;
        SceneManager.LoadScene("SoundTest", _ =>
        {
            hurt = new GameObject("Player").AddComponent<PlayerSfx>();
            hurt.damageSoundId = hurtSound;
            shot = new GameObject("Rifle").AddComponent<WeaponSoundEffects>();
            shot.shotSfx = shotSound;
        });

        hurt!.PlayDamageSFX();
        shot!.PlayShootSound();

        var played = AudioManager.nullOutput.requested;
        Assert.Equal(2, played.Count);
        // The test sets only the ids, so the volumes 0.5 and 0.25 are the components' own.
        Assert.Equal((hurtSound, 0.5f), (played[0].soundId, played[0].volume));
        Assert.Equal((shotSound, 0.25f), (played[1].soundId, played[1].volume));
        // Pitch is checked as a range, since it need not be the same for each sound.
        Assert.All(played, p => Assert.InRange(p.pitch, 0.85f, 1.15f));
    }

    private static (PlayerHealthEffects Effects, Vignette Vignette) HealthEffects()
    {
        PlayerHealthEffects? effects = null;
        Vignette? vignette = null;
        SceneManager.LoadScene("EffectsTest", _ =>
        {
            vignette = new GameObject("Post").AddComponent<Volume>().profile.Add<Vignette>();
            new GameObject("Player").AddComponent<PlayerNavigatorAndRotator>();
            effects = new GameObject("Health Effects").AddComponent<PlayerHealthEffects>();
            effects.healthEffectsData = new PlayerHealthEffectsData
            {
                healingFxTemplate = Particles("Test Healing Fx"),
                vignetteDamageColor = Color.Red,
            };
            // Set by hand; the resting colour and intensity are left to the component.
            effects.originalSmoothness = 0.2f;
        });
        return (effects!, vignette!);
    }

    private static void AssertResting(PlayerHealthEffects effects, Vignette vignette)
    {
        Assert.Equal(effects.originalColor, vignette.color.value);
        Assert.Equal(effects.originalIntensity, vignette.intensity.value);
        Assert.Equal(effects.originalSmoothness, vignette.smoothness.value);
    }

    /// <summary>
    /// Counts active particle systems only, as the search does not ask for inactive ones.
    /// </summary>
    private static int Flashes() =>
        EngineObject.FindObjectsOfType<ParticleSystem>().Count(p => p.name == "Test Flash");

    private static Template Particles(string name) =>
        Templates.Register(name, () =>
        {
            var go = new GameObject(name);
            // Without this the particles could play as soon as they are made, before the effect
            // under test starts them.
            go.AddComponent<ParticleSystem>().main.playOnAwake = false;
            return go;
        });

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(FrameSeconds);
        }
    }
}
