using System.Numerics;
using Code.Application.EnemyPresenters;
using Code.Infrastructure.Effects;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Code.Infrastructure.Enemies;

/// <summary>
/// The enemy's looks when hurt and when dying: a colour flash on "_Color", a blood decal that fades out
/// and hit particles a unit above the feet; at death the death material, dark eyes, death particles and a
/// colour-then-dissolve tween. Decals and particles are separate objects that outlive the body.
/// </summary>
public class EnemyVisualEffects : Behaviour, EnemyEffects
{
    // World units above the body's feet where the hit particles appear.
    private const float HitParticlesHeight = 1f;

    public Color takeDamageColor = Color.White;

    /// <summary>Seconds to the hit colour, and as many back.</summary>
    public float takeDamageDuration;

    /// <summary>Decal templates, one drawn at random per hit; an empty list leaves no blood.</summary>
    public List<Template> bloodDecals = new();

    /// <summary>Seconds a blood decal takes to fade out.</summary>
    public float bloodDecalsLifetime;

    public Template? takeDamageParticles;

    /// <summary>Darkened at death (scene value; optional).</summary>
    public GameObject? eyes;

    public Material deathMaterial = new("Death");

    public Template? deathParticles;

    public Color deathColor = Color.Black;

    /// <summary>Seconds to the death colour, and as many for the dissolve after it.</summary>
    public float deathDuration;

    /// <summary>"_DissolveAmount" the death tween ends at, 0 to 1.</summary>
    public float dissolveAmount = 1f;

    /// <summary>The body's first renderer, found on wake-up.</summary>
    public MeshRenderer renderer = null!;

    public Sequence? takeDamageSequence;

    /// <summary>The body's colour on wake-up, which every flash returns to.</summary>
    public Color originalColor;

    private bool dying;

    // The body's own material and the reading and writing of its colour that every flash tweens, made once.
    private Material? flashed;
    private Func<Color>? readColour;
    private Action<Color>? writeColour;

    public void PlayTakeDamageEffect()
    {
        // A report that reaches the body after its death would flash over the death tween.
        if (dying)
        {
            return;
        }

        DoTakeDamageEffect(renderer.material);
        CreateBloodDecals();
        CreateHitParticles();
    }

    public void PlayDeathEffect()
    {
        dying = true;
        takeDamageSequence?.Kill();
        renderer.sharedMaterials = [deathMaterial];
        eyes?.SetActive(false);
        if (deathParticles is not null)
        {
            var particles = deathParticles.Instantiate(transform.position, Quaternion.Identity);
            particles.GetComponentInChildren<ParticleSystem>()?.Play();
        }

        // The renderer's own copy: other bodies share the death material as given.
        DoDeathSequence(renderer.material);
    }

    protected override void Awake()
    {
        renderer = GetComponentInChildren<MeshRenderer>(true)!;
        // Read through the shared material: the body takes a copy of its own only at its first hit, so until
        // then every body of a kind keeps the one material.
        originalColor = renderer.sharedMaterial?.color ?? Color.White;
    }

    private void DoTakeDamageEffect(Material material)
    {
        takeDamageSequence?.Kill();
        material.SetColor(Material.ColorProperty, originalColor);
        takeDamageSequence = Tween.Sequence()
            .Append(ColorTo(material, takeDamageColor, takeDamageDuration))
            .Append(ColorTo(material, originalColor, takeDamageDuration))
            .SetLink(gameObject);
    }

    private void CreateBloodDecals()
    {
        if (bloodDecals.Count == 0)
        {
            return;
        }

        // Shown again from the pool, kept until its fade has run out.
        var template = bloodDecals[Rng.Range(0, bloodDecals.Count)];
        var blood = EffectPool.Show(template, transform.position, Quaternion.Identity, float.PositiveInfinity);
        var decal = blood.GetComponentInChildren<Decal>();
        if (decal is null)
        {
            return;
        }

        decal.alpha = 1f;
        Tween.To(() => decal.alpha, a => decal.alpha = a, 0f, bloodDecalsLifetime)
            .SetEase(Ease.InExpo)
            .SetLink(blood.gameObject)
            .OnComplete(() => EffectPool.Hide(blood));
    }

    private void CreateHitParticles()
    {
        if (takeDamageParticles is null)
        {
            return;
        }

        // Shown again from the pool, hit after hit; hidden by its own clock rather than a routine of this body,
        // which would end with the body and leave the particles of a last hit lying about.
        var effect = EffectPool.Show(takeDamageParticles, transform.position + Vector3.UnitY * HitParticlesHeight, Quaternion.Identity, 0f);
        var particles = effect.GetComponentInChildren<ParticleSystem>();
        particles?.Play();
        effect.HideAfter(particles?.main.duration ?? 0f);
    }

    private void DoDeathSequence(Material material)
    {
        Tween.Sequence()
            .Append(ColorTo(material, deathColor, deathDuration))
            .Append(Tween.To(
                () => material.GetFloat(Material.DissolveAmountProperty),
                d => material.SetFloat(Material.DissolveAmountProperty, d),
                dissolveAmount,
                deathDuration))
            .SetLink(gameObject);
    }

    private Tween ColorTo(Material material, Color target, float duration)
    {
        if (!ReferenceEquals(material, flashed))
        {
            flashed = material;
            readColour = () => material.GetColor(Material.ColorProperty);
            writeColour = c => material.SetColor(Material.ColorProperty, c);
        }

        return Tween.To(readColour!, writeColour!, target, duration);
    }
}
