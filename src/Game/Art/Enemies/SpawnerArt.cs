using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using P = Game.Art.Enemies.EnemyPalette;

namespace Game.Art.Enemies;

/// <summary>
/// How a spawner's area looks: a faint circle of cracked ground with a thin ring round it. A boss spawner
/// adds a pulsing red ring (its effect) and a red sign floating over its point (its marker), both put out
/// when the boss comes.
/// </summary>
public static class SpawnerArt
{
    private static readonly Mesh SignMesh = new ShapeMerger()
        .Add(LowPoly.Spike(0.28f, 0.5f), Color.White, new Vector3(0f, 0.25f, 0f))
        .Add(LowPoly.Spike(0.28f, 0.5f), Color.White, new Vector3(0f, -0.25f, 0f), ModelKit.Roll(180f))
        .Build("Boss Sign");
    private static readonly Material SignMaterial = ModelKit.Glowing(P.BossEyes, "Boss Sign", 1.6f);

    /// <summary>The cracked circle and its ring under <paramref name="parent"/>, <paramref name="radius"/> metres across half.</summary>
    public static void Area(Transform parent, float radius, bool boss)
    {
        var cracks = Decal(parent, "Cracked Ground", DecalShape.Cracks, Color.FromHex("#141A14", 0.55f), radius * 2f);
        cracks.seed = 7f + radius;
        Decal(parent, "Area Ring", DecalShape.Ring, boss ? P.BossEyes.WithAlpha(0.35f) : Color.FromHex("#8FA3B8", 0.22f), radius * 2f);
    }

    /// <summary>The boss spawner's pulsing ring (its "fx").</summary>
    public static GameObject BossPulse(Transform parent, float radius)
    {
        var ring = Decal(parent, "Boss Pulse", DecalShape.Ring, P.BossEyes.WithAlpha(0.85f), radius * 1.2f);
        var motion = ring.gameObject.AddComponent<MarkerMotion>();
        motion.pulsing = ring;
        return ring.gameObject;
    }

    /// <summary>The red sign floating over <paramref name="point"/> (its "pointer").</summary>
    public static GameObject BossSign(Transform parent, Vector3 point)
    {
        var sign = ModelKit.Part("Boss Marker", parent, SignMesh, SignMaterial, Vector3.Zero);
        sign.transform.position = point + new Vector3(0f, 3.2f, 0f);
        var motion = sign.gameObject.AddComponent<MarkerMotion>();
        motion.bob = 0.35f;
        motion.spin = 90f;
        return sign.gameObject;
    }

    private static Decal Decal(Transform parent, string name, DecalShape shape, Color colour, float across)
    {
        var go = ModelKit.Joint(name, parent, new Vector3(0f, 0.02f, 0f)).gameObject;
        var decal = go.AddComponent<Decal>();
        decal.shape = shape;
        decal.material = new Material(colour, name) { transparent = true };
        decal.size = new Vector2(across, across);
        return decal;
    }
}
