/*
 * Drives two kinds of feedback on the player's health: a particle system attached to the character
 * and tweens over the scene's vignette. Awake looks up both targets once, and whichever is missing
 * stays null, which turns its effects into no-ops. Flash and pulse are built by the same method
 * and write the same three vignette values, so starting either one first kills earlier tweens that
 * would compete with it. Healing particles are switched on and off separately from the vignette.
 */
using Code.Application.PlayerPresenters;
using Code.Infrastructure.Cameras;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Code.Infrastructure.Player;

/// <summary>
/// Shows the player's health changing: healing particles around the character, a short vignette flash on a
/// hit, and a pulsing vignette while health is low. The vignette rests at <see cref="originalColor"/>,
/// <see cref="originalIntensity"/> and <see cref="originalSmoothness"/> (none unless the scene sets them).
/// </summary>
public class PlayerHealthEffects : Behaviour, IHealthDisplayerEffects
{
    /// <summary>The tuning (scene value).</summary>
    public PlayerHealthEffectsData healthEffectsData = new();

    public Color originalColor;

    public float originalIntensity;

    public float originalSmoothness;

    private Transform? player;
    private Vignette? vignette;
    private ParticleSystem? healingParticles;
    /// <summary>
    /// Kept so that the next hit can kill it. It is not cleared on completion, so a non-null value
    /// does not mean a flash is running.
    /// </summary>
    private Tween? damageFlash;
    private Tween? lowHealthPulse;

    public float LowHealthThreshold => healthEffectsData.LowHealthThreshold;

    public void DisplayHealingEffects()
    {
        // Leaves particles that are already playing alone, so repeated calls do not restart them.
        if (healingParticles is null || healingParticles.isPlaying)
        {
            return;
        }

        healingParticles.gameObject.SetActive(true);
        healingParticles.Play();
    }

    public void StopHealingEffects()
    {
        if (healingParticles is null)
        {
            return;
        }

        healingParticles.Stop();
        healingParticles.gameObject.SetActive(false);
    }

    /// <summary>A hit with <paramref name="healthPercent"/> (0 to 100) left: a flash, or the pulse when low.</summary>
    public void DisplayDamageEffect(float healthPercent)
    {
        // The threshold is a fraction and the health a percentage: with a threshold of 0.25, 25
        // left gives the pulse and 26 the flash.
        if (healthEffectsData.LowHealthThreshold >= healthPercent / 100f)
        {
            StartLowHealthPulse();
        }
        else
        {
            StartDamageFlash();
        }
    }

    public void StopDamageEffects()
    {
        lowHealthPulse?.Kill();
        lowHealthPulse = null;
        ResetVignette();
    }

    protected override void Awake()
    {
        player = FindObjectOfType<PlayerNavigatorAndRotator>(true)?.transform;
        var volume = FindObjectOfType<Volume>(true);
        if (volume is not null && volume.profile.TryGet<Vignette>(out var found))
        {
            vignette = found;
        }

        var template = healthEffectsData.HealingFxTemplate;
        if (template is not null && player is not null)
        {
            var particles = template.Instantiate(player);
            healingParticles = particles.GetComponentInChildren<ParticleSystem>(true);
            particles.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        ResetVignette();
    }

    private void StartDamageFlash()
    {
        damageFlash?.Kill();
        // Without a vignette there is no sequence, and the field becomes null.
        damageFlash = VignetteToDamage(healthEffectsData.DamageEffectDuration)?.OnComplete(ResetVignette);
    }

    private void StartLowHealthPulse()
    {
        lowHealthPulse?.Kill();
        // A flash left running would reset the vignette on completion, in the middle of the pulse.
        damageFlash?.Kill();
        damageFlash = null;
        // Loops back and forth until killed; the duration covers one direction, so 0.5 s makes a
        // full beat of 1 s.
        lowHealthPulse = VignetteToDamage(healthEffectsData.LowHealthEffectDuration)?.SetLoops(-1, LoopType.Yoyo);
    }

    // The colour, smoothness and intensity together, from the resting look to the hit's.
    private Sequence? VignetteToDamage(float duration)
    {
        if (vignette is null)
        {
            return null;
        }

        var target = vignette;
        // The tweens start from the vignette's current values, so a killed tween's halfway look
        // must be cleared first.
        ResetVignette();
        var data = healthEffectsData;
        return Tween.Sequence()
            .Join(Tween.To(() => target.color.value, c => target.color.value = c, data.VignetteDamageColor, duration))
            .Join(Tween.To(() => target.smoothness.value, s => target.smoothness.value = s, data.VignetteDamageSmoothness, duration))
            .Join(Tween.To(() => target.intensity.value, i => target.intensity.value = i, data.VignetteDamageIntensity, duration));
    }

    private void ResetVignette()
    {
        if (vignette is null)
        {
            return;
        }

        vignette.color.value = originalColor;
        vignette.smoothness.value = originalSmoothness;
        vignette.intensity.value = originalIntensity;
    }
}
