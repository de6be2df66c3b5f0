using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Scenes;

/// <summary>Builders for the pieces of the showcase scene: solid shapes, shadows, decals, effects, the figure.</summary>
public static class ShowcaseProps
{
    /// <summary>Top of the figure's world-space bar above the ground, in metres.</summary>
    public const float BarHeight = 2.55f;

    /// <summary>A shape with one lit material of <paramref name="colour"/> at <paramref name="position"/>.</summary>
    public static GameObject Solid(string name, Mesh mesh, Color colour, Vector3 position) => SampleKit.Shape(name, mesh, colour, position);

    public static void Shadow(GameObject owner, float radius)
    {
        var shadow = owner.AddComponent<BlobShadow>();
        shadow.radius = radius;
    }

    public static void Decal(string name, DecalShape shape, Color colour, Vector3 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var decal = go.AddComponent<Decal>();
        decal.shape = shape;
        decal.color = colour;
        decal.size = size;
    }

    /// <summary>The player's figure: coat, trousers, head, gun, its shadow and a half-full bar over it.</summary>
    public static void Figure(Vector3 feet)
    {
        var body = Solid("Figure", MeshFactory.Capsule(0.38f, 1.3f, 14, 5), Color.FromHex("#2F6F8F"), feet + new Vector3(0f, 1.05f, 0f));
        Shadow(body, 0.55f);
        body.GetComponent<BlobShadow>()!.fadeHeight = 12f;
        var legs = Solid("Legs", MeshFactory.Cylinder(0.3f, 0.5f, 12), Color.FromHex("#2A2D34"), feet + new Vector3(0f, 0.25f, 0f));
        legs.transform.SetParent(body.transform);
        var head = Solid("Head", MeshFactory.Sphere(0.24f, 14, 10), Color.FromHex("#E0B89A"), feet + new Vector3(0f, 1.95f, 0f));
        head.transform.SetParent(body.transform);
        var gun = Solid("Gun", MeshFactory.Cube(new Vector3(0.12f, 0.14f, 0.6f)), Color.FromHex("#6B6F78"), feet + new Vector3(0.42f, 1.15f, 0.35f));
        gun.GetComponent<MeshRenderer>()!.material.glossiness = 0.6f;
        gun.transform.SetParent(body.transform);
        Bar(feet + new Vector3(0f, BarHeight, 0f), 0.55f);
    }

    /// <summary>A world-space bar turned to face the camera: dark back, red fill for <paramref name="fill"/> (0 to 1).</summary>
    public static void Bar(Vector3 centre, float fill)
    {
        const float width = 1.1f;
        const float height = 0.16f;
        var facing = Rotations.LookRotation(-ShowcaseScene.CameraOffset);
        var back = Solid("Bar", MeshFactory.Cube(), Color.FromHex("#141A24"), centre);
        back.transform.rotation = facing;
        back.transform.localScale = new Vector3(width, height, 0.02f);
        back.GetComponent<MeshRenderer>()!.material.emission = Color.FromHex("#141A24");
        var inner = width - 0.06f;
        var left = centre - Vector3.Transform(Vector3.UnitX, facing) * (inner * 0.5f);
        var fillCentre = left + Vector3.Transform(Vector3.UnitX, facing) * (inner * fill * 0.5f) - Vector3.Transform(Vector3.UnitZ, facing) * 0.02f;
        var bar = Solid("Bar Fill", MeshFactory.Cube(), Color.FromHex("#E5484D"), fillCentre);
        bar.transform.rotation = facing;
        bar.transform.localScale = new Vector3(inner * fill, height - 0.06f, 0.02f);
        // The bar is UI: it glows at its own colour, whatever the moon does.
        bar.GetComponent<MeshRenderer>()!.material.emission = Color.FromHex("#E5484D", 0.85f);
    }

    /// <summary>A spark burst that repeats: warm, additive, falling back to the ground.</summary>
    public static void Sparks(Vector3 position)
    {
        var go = new GameObject("Sparks");
        go.transform.position = position;
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.main.duration = 1.4f;
        sparks.main.loop = true;
        sparks.main.startLifetime = new MinMax(0.5f, 1.1f);
        sparks.main.startSpeed = new MinMax(2f, 4.5f);
        sparks.main.startSize = new MinMax(0.2f, 0.42f);
        sparks.main.startColor = Color.FromHex("#FFE066");
        sparks.main.gravityModifier = 0.6f;
        sparks.main.simulationSpace = ParticleSimulationSpace.World;
        sparks.emission.rateOverTime = 12f;
        sparks.emission.SetBursts(new ParticleBurst(0f, 60));
        sparks.shape.shape = ParticleShape.Hemisphere;
        sparks.shape.radius = 0.3f;
        sparks.colorOverLifetime.enabled = true;
        sparks.colorOverLifetime.start = Color.White;
        sparks.colorOverLifetime.end = Color.FromHex("#FF6A00", 0f);
        sparks.sizeOverLifetime.enabled = true;
        sparks.sizeOverLifetime.start = 1f;
        sparks.sizeOverLifetime.end = 0.3f;
        sparks.blend = ParticleBlend.Additive;
    }

    /// <summary>A bright projectile flying to and fro with its short trail.</summary>
    public static void Tracer(Vector3 from, Vector3 to)
    {
        var shot = Solid("Projectile", MeshFactory.Sphere(0.09f, 8, 6), Color.FromHex("#FFE066"), from);
        shot.GetComponent<MeshRenderer>()!.material.emission = Color.FromHex("#FFE066");
        var trail = shot.AddComponent<TrailRenderer>();
        trail.time = 0.18f;
        trail.startWidth = 0.16f;
        shot.transform.DOMove(to, 1.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
    }
}
