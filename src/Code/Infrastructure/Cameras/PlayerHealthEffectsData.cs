using Engine.Core;

namespace Code.Infrastructure.Cameras;

/// <summary>The tuning of the player's health effects: the healing particles and the screen vignette on a hit.</summary>
public class PlayerHealthEffectsData
{
    /// <summary>The healing particles, made under the player.</summary>
    public Template? healingFxTemplate;

    /// <summary>Health share, 0 to 1, at or below which a hit starts the low-health pulse.</summary>
    public float lowHealthEffectThreshold = 0.25f;

    /// <summary>Seconds of one swing of the low-health pulse.</summary>
    public float lowHealthEffectDuration = 0.5f;

    /// <summary>Vignette colour of a hit (scene value).</summary>
    public Color vignetteDamageColor;

    public float vignetteDamageSmoothness = 0.6f;

    public float vignetteDamageIntensity = 0.55f;

    /// <summary>Seconds of the hit flash.</summary>
    public float damageEffectDuration = 0.1f;

    public Template? HealingFxTemplate => healingFxTemplate;

    public float LowHealthThreshold => lowHealthEffectThreshold;

    public float LowHealthEffectDuration => lowHealthEffectDuration;

    public Color VignetteDamageColor => vignetteDamageColor;

    public float VignetteDamageSmoothness => vignetteDamageSmoothness;

    public float VignetteDamageIntensity => vignetteDamageIntensity;

    public float DamageEffectDuration => damageEffectDuration;
}
