using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Effects;

/// <summary>
/// The player's particle effects and trails, each built on a new object: the muzzle flash, the projectiles'
/// looks, the healing motes, and the beast's trail, embers and the burst of its turning.
/// </summary>
public static class EffectArt
{
    private static readonly Mesh BulletMesh = MeshFactory.Sphere(0.09f, 8, 6);
    private static readonly Mesh PelletMesh = MeshFactory.Sphere(0.065f, 6, 4);
    private static readonly Mesh FlashMesh = MeshFactory.Sphere(0.11f, 8, 5);
    private static readonly Material BulletMaterial = ModelKit.Glowing(Palette.Projectile, "Projectile");
    private static readonly Material FlashMaterial = ModelKit.Glowing(Palette.MuzzleFlash, "Muzzle Flash");

    /// <summary>A bright bullet with its short trail; <paramref name="pellet"/> makes the smaller shotgun pellet.</summary>
    public static GameObject Bullet(string name, bool pellet)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = pellet ? PelletMesh : BulletMesh;
        renderer.sharedMaterial = BulletMaterial;
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = pellet ? 0.08f : 0.12f;
        trail.startWidth = pellet ? 0.1f : 0.15f;
        trail.startColor = Palette.Projectile;
        trail.endColor = Palette.Projectile.WithAlpha(0f);
        return go;
    }

    /// <summary>The flash at the muzzle: a burst of pale sparks along the barrel and a glowing core that
    /// shrinks away within a few frames.</summary>
    public static GameObject MuzzleFlash()
    {
        var go = new GameObject("Muzzle Flash");
        var core = ModelKit.Part("Flash Core", go.transform, FlashMesh, FlashMaterial, new Vector3(0f, 0f, 0.07f), null, new Vector3(1f, 1f, 1.7f));
        var shrink = core.gameObject.AddComponent<ShrinkAway>();
        shrink.seconds = 0.07f;
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.main.duration = 0.1f;
        sparks.main.loop = false;
        sparks.main.startLifetime = new MinMax(0.05f, 0.11f);
        sparks.main.startSpeed = new MinMax(3f, 7f);
        sparks.main.startSize = new MinMax(0.1f, 0.22f);
        sparks.main.startColor = Palette.MuzzleFlash;
        sparks.main.simulationSpace = ParticleSimulationSpace.World;
        sparks.emission.rateOverTime = 0f;
        sparks.emission.SetBursts(new ParticleBurst(0f, 10));
        sparks.shape.shape = ParticleShape.Cone;
        sparks.shape.angle = 22f;
        Fade(sparks, Palette.MuzzleFlash, Color.FromHex("#FFB000", 0f), 0.4f);
        sparks.blend = ParticleBlend.Additive;
        return go;
    }

    /// <summary>Green motes rising around the character while it heals (stopped and hidden otherwise).</summary>
    public static GameObject HealingMotes()
    {
        var go = new GameObject("Healing Fx");
        var motes = go.AddComponent<ParticleSystem>();
        motes.main.duration = 1f;
        motes.main.loop = true;
        motes.main.playOnAwake = false;
        motes.main.startLifetime = new MinMax(0.7f, 1.1f);
        motes.main.startSpeed = new MinMax(0.6f, 1.2f);
        motes.main.startSize = new MinMax(0.1f, 0.2f);
        motes.main.startColor = Palette.Healing;
        motes.main.gravityModifier = -0.08f;
        motes.main.simulationSpace = ParticleSimulationSpace.World;
        motes.emission.rateOverTime = 14f;
        motes.shape.shape = ParticleShape.Hemisphere;
        motes.shape.radius = 0.55f;
        Fade(motes, Palette.Healing, Palette.Healing.WithAlpha(0f), 0.5f);
        motes.blend = ParticleBlend.Additive;
        return go;
    }

    /// <summary>The beast's wake: a broad amber ribbon at chest height, fading to nothing.</summary>
    public static GameObject BeastTrail()
    {
        var go = new GameObject("Transformation Trail");
        var ribbon = ModelKit.Joint("Ribbon", go.transform, new Vector3(0f, 1.1f, 0f));
        var trail = ribbon.gameObject.AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.startWidth = 0.9f;
        trail.endWidth = 0.1f;
        trail.minVertexDistance = 0.1f;
        trail.startColor = Palette.Accent.WithAlpha(0.45f);
        trail.endColor = Color.FromHex("#8B0000", 0f);
        return go;
    }

    /// <summary>Embers rising off the beast while it lasts.</summary>
    public static GameObject BeastEmbers()
    {
        var go = new GameObject("Potentiation Particles");
        var embers = go.AddComponent<ParticleSystem>();
        embers.main.duration = 1f;
        embers.main.loop = true;
        embers.main.playOnAwake = false;
        embers.main.startLifetime = new MinMax(0.5f, 0.9f);
        embers.main.startSpeed = new MinMax(0.8f, 1.8f);
        embers.main.startSize = new MinMax(0.08f, 0.18f);
        embers.main.startColor = Palette.Accent;
        embers.main.gravityModifier = -0.1f;
        embers.main.simulationSpace = ParticleSimulationSpace.World;
        embers.emission.rateOverTime = 24f;
        embers.shape.shape = ParticleShape.Hemisphere;
        embers.shape.radius = 0.7f;
        Fade(embers, Palette.Accent, Color.FromHex("#FF4000", 0f), 0.3f);
        embers.blend = ParticleBlend.Additive;
        return go;
    }

    /// <summary>The burst when the body turns into the beast: a ring of amber and dark sparks, once.</summary>
    public static ParticleSystem TurningBurst(Transform parent)
    {
        var go = ModelKit.Joint("Potentiation Burst", parent, new Vector3(0f, 0.9f, 0f));
        var burst = go.gameObject.AddComponent<ParticleSystem>();
        burst.main.duration = 0.6f;
        burst.main.loop = false;
        burst.main.playOnAwake = false;
        burst.main.startLifetime = new MinMax(0.4f, 0.8f);
        burst.main.startSpeed = new MinMax(3f, 6f);
        burst.main.startSize = new MinMax(0.15f, 0.35f);
        burst.main.startColor = Palette.Accent;
        burst.main.gravityModifier = 0.3f;
        burst.main.simulationSpace = ParticleSimulationSpace.World;
        burst.emission.rateOverTime = 0f;
        burst.emission.SetBursts(new ParticleBurst(0f, 50));
        burst.shape.shape = ParticleShape.Sphere;
        burst.shape.radius = 0.4f;
        Fade(burst, Palette.Accent, Palette.DamageVignette.WithAlpha(0f), 0.4f);
        burst.blend = ParticleBlend.Additive;
        return burst;
    }

    /// <summary>Particles that go from <paramref name="from"/> to <paramref name="to"/> over their life while
    /// their size goes from their start size to <paramref name="endSize"/> times it.</summary>
    internal static void Fade(ParticleSystem particles, Color from, Color to, float endSize)
    {
        particles.colorOverLifetime.enabled = true;
        particles.colorOverLifetime.start = from;
        particles.colorOverLifetime.end = to;
        particles.sizeOverLifetime.enabled = true;
        particles.sizeOverLifetime.start = 1f;
        particles.sizeOverLifetime.end = endSize;
    }
}
