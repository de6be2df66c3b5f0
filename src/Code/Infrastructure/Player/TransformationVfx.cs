using System.Numerics;
using Code.Application.PlayerPresenters;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Code.Infrastructure.Player;

/// <summary>
/// The energy gauge on the HUD and the look of the beast form: the gauge fills a step per kill and, full,
/// pulses in thickness while the beast lasts; a trail and rising particles follow the character. Sits on the
/// character, which the trail and the particles are attached to.
/// </summary>
public class TransformationVfx : Behaviour, PlayerTransformationEffects
{
    private const float BeastSoundVolume = 0.5f;
    private const float MinPitch = 0.85f;
    private const float MaxPitch = 1.15f;
    private const float PulseScale = 1.15f;

    // World units above the character's feet.
    private const float ParticlesHeight = 1f;

    /// <summary>The trail made behind the character in beast form (scene value).</summary>
    public Template transformationTrailTemplate = null!;

    /// <summary>The particles made above the character in beast form (scene value).</summary>
    public Template potentiationParticlesTemplate = null!;

    /// <summary>The energy gauge's fill, 0 to 1 (scene value).</summary>
    public Image potentiationFill = null!;

    /// <summary>The gauge's background, hidden while it pulses (scene value).</summary>
    public Image potentiationFillBackground = null!;

    /// <summary>Seconds of one swing of the gauge's pulse (scene value).</summary>
    public float scaleInDuration;

    /// <summary>Particles on the character played while the beast lasts (scene value).</summary>
    public ParticleSystem potentiationParticles = null!;

    /// <summary>The id of the sound the beast form makes (scene value).</summary>
    public string beastSoundId = "";

    private AudioCue beastSfx = null!;
    private Tween? gaugePulse;
    private GameObject? trail;
    private GameObject? particles;

    public void UpdateEnergyVfx(float energyPercentage)
    {
        potentiationFill.fillAmount = energyPercentage;
    }

    public void PlayTransformationVfx()
    {
        potentiationParticles.Play();
        potentiationFill.fillAmount = 1f;
        // The pulse thickens the full bar and leaves its length alone: grown in length too, it ran past the
        // gauge's frame on one side and over the bolt on the other.
        var gauge = potentiationFill.transform;
        gauge.localScale = new Vector3(1f, PulseScale, 1f);
        potentiationFillBackground.enabled = false;
        gaugePulse?.Kill();
        gaugePulse = gauge.DOScaleY(1f, scaleInDuration).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        trail = transformationTrailTemplate.Instantiate(transform.position, transform.rotation, transform);
        particles = potentiationParticlesTemplate.Instantiate(
            transform.position + Vector3.UnitY * ParticlesHeight, transform.rotation, transform);
        particles.GetComponentInChildren<ParticleSystem>()?.Play();
    }

    public void StopTransformationVfx()
    {
        potentiationParticles.Stop();
        potentiationFill.fillAmount = 0f;
        gaugePulse?.Kill();
        gaugePulse = null;

        // The pulse stops wherever it was; the empty gauge rests at its own size.
        potentiationFill.transform.localScale = Vector3.One;
        potentiationFillBackground.enabled = true;
        Destroy(trail);
        Destroy(particles);
        trail = null;
        particles = null;
    }

    public void PlayBeastSfx() => beastSfx.Play();

    protected override void Awake()
    {
        potentiationFill.fillAmount = 0f;
        beastSfx = new AudioCue(beastSoundId, BeastSoundVolume, MinPitch, MaxPitch);
    }
}
