using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Effects;
using P = Game.Art.Enemies.EnemyPalette;

namespace Game.Art.Enemies;

/// <summary>
/// The enemies' effects, each built on a new object: blood splats (three shapes, faded by the body's
/// effects), the puff of a hit (blood, bone chips or sparks by kind), the ash a dying body leaves, the
/// earth thrown up where an enemy rises, and the death material the body takes to darken and dissolve.
/// </summary>
public static class EnemyEffectsArt
{
    /// <summary>Seconds of the hit puff and the spawn puff; their objects are destroyed after these.</summary>
    public const float HitSeconds = 0.45f;
    public const float SpawnSeconds = 0.9f;

    /// <summary>The material a dying body takes: white, so the body's own colours show until the tween
    /// darkens it to ash and dissolves it.</summary>
    public static Material DeathMaterial() => new(Color.White, "Enemy Death");

    /// <summary>A dark red splat on the ground, <paramref name="variant"/> picking its shape and size.</summary>
    public static GameObject BloodSplat(int variant)
    {
        var go = new GameObject("Blood Decal " + variant);
        var decal = go.AddComponent<Decal>();
        decal.color = P.Blood;
        decal.shape = DecalShape.Splat;
        decal.seed = 11f + 17f * variant;
        var size = 0.55f + 0.2f * variant;
        decal.size = new Vector2(size, size * (1f - 0.12f * variant));
        go.transform.rotation = ModelKit.Yaw(37f * variant);
        return go;
    }

    /// <summary>The puff of a hit: droplets of <paramref name="colour"/> flung out and falling.</summary>
    public static GameObject HitPuff(string name, Color colour, Color fade, bool glowing)
    {
        var go = new GameObject(name);
        var puff = go.AddComponent<ParticleSystem>();
        puff.main.duration = HitSeconds;
        puff.main.loop = false;
        puff.main.playOnAwake = false;
        puff.main.startLifetime = new MinMax(0.25f, 0.45f);
        puff.main.startSpeed = new MinMax(2f, 4.5f);
        puff.main.startSize = new MinMax(0.08f, 0.18f);
        puff.main.startColor = colour;
        puff.main.gravityModifier = 0.9f;
        puff.main.simulationSpace = ParticleSimulationSpace.World;
        puff.emission.rateOverTime = 0f;
        puff.emission.SetBursts(new ParticleBurst(0f, 12));
        puff.shape.shape = ParticleShape.Sphere;
        puff.shape.radius = 0.15f;
        EffectArt.Fade(puff, colour, fade, 0.4f);
        if (glowing) puff.blend = ParticleBlend.Additive;
        return go;
    }

    /// <summary>The ash of a dying body: dark flakes rising and thinning out; removes itself once spent.</summary>
    public static GameObject AshCloud()
    {
        var go = new GameObject("Enemy Death Particles");
        var ash = go.AddComponent<ParticleSystem>();
        ash.main.duration = 1.2f;
        ash.main.loop = false;
        ash.main.playOnAwake = false;
        ash.main.startLifetime = new MinMax(0.8f, 1.5f);
        ash.main.startSpeed = new MinMax(0.4f, 1.4f);
        ash.main.startSize = new MinMax(0.15f, 0.35f);
        ash.main.startColor = P.Ash;
        ash.main.gravityModifier = -0.12f;
        ash.main.simulationSpace = ParticleSimulationSpace.World;
        ash.emission.rateOverTime = 18f;
        ash.emission.SetBursts(new ParticleBurst(0f, 16));
        ash.shape.shape = ParticleShape.Hemisphere;
        ash.shape.radius = 0.5f;
        EffectArt.Fade(ash, P.Ash.WithAlpha(0.9f), Color.FromHex("#4A4F5A", 0f), 1.6f);
        go.AddComponent<RemoveWhenSpent>().particles = ash;
        return go;
    }

    /// <summary>Earth and pale wisps thrown up where an enemy rises out of the ground.</summary>
    public static GameObject SpawnPuff(bool boss)
    {
        var go = new GameObject(boss ? "Boss Spawn Particles" : "Spawn Particles");
        var earth = go.AddComponent<ParticleSystem>();
        earth.main.duration = SpawnSeconds;
        earth.main.loop = false;
        earth.main.playOnAwake = false;
        earth.main.startLifetime = new MinMax(0.5f, 0.9f);
        earth.main.startSpeed = new MinMax(1.5f, 3.5f);
        earth.main.startSize = new MinMax(0.15f, boss ? 0.5f : 0.3f);
        var colour = boss ? P.BossEyes : Color.FromHex("#8FA3B8");
        earth.main.startColor = colour;
        earth.main.gravityModifier = 0.4f;
        earth.main.simulationSpace = ParticleSimulationSpace.World;
        earth.emission.rateOverTime = 0f;
        earth.emission.SetBursts(new ParticleBurst(0f, boss ? 40 : 18));
        earth.shape.shape = ParticleShape.Hemisphere;
        earth.shape.radius = boss ? 0.9f : 0.5f;
        EffectArt.Fade(earth, colour.WithAlpha(0.8f), Color.FromHex("#2E3A2F", 0f), 0.5f);
        earth.blend = ParticleBlend.Additive;
        return go;
    }
}
