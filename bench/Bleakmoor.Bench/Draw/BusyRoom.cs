/*
 * Builds a synthetic scene into the running engine and animates it by writing transforms directly.
 * The constructor seeds the random numbers, builds the room, sorts the objects into three lists,
 * then draws their phases and the spark positions. Move must be called before each step; it
 * computes every pose from the given time and the stored phases alone, so nothing accumulates
 * between calls. The sparks are left to their particle systems.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Bleakmoor.Bench.Draw;

/// <summary>The benchmark's room: floor, walls, light, camera, and the objects it moves every frame.</summary>
internal sealed class BusyRoom
{
    /// <summary>
    /// Half the floor's side in metres; it also sets the walls and the shots' wrap. The walkers'
    /// and pickups' ranges in Move are separate literals that must stay within it.
    /// </summary>
    private const float HalfSize = 14f;

    private readonly List<Transform> walkers = new();
    private readonly List<Transform> shots = new();
    private readonly List<Transform> pickups = new();
    /// <summary>
    /// One offset per object from 0 to 100, laid out as walkers, then shots, then pickups, not in
    /// creation order.
    /// </summary>
    private readonly float[] phase;

    public BusyRoom(int objects)
    {
        // Seeding first makes phases and sparks repeat from run to run; the sparks are drawn after
        // the phases, so another object count moves them.
        Rng.InitState(7);
        BuildRoom();
        // A quarter characters, half projectiles, a quarter pickups, as low-poly as the game draws them: the
        // software renderer sets up every triangle on the calling thread, so triangles cost more than calls.
        var body = MeshFactory.Capsule(0.35f, 1.6f, 8, 2);
        var shot = MeshFactory.Sphere(0.1f, 4, 2);
        var coin = MeshFactory.Cylinder(0.3f, 0.08f, 10);
        var rock = MeshFactory.Faceted(MeshFactory.Sphere(0.3f, 5, 3));
        var coat = new Material(Color.FromHex("#2F6F8F"));
        var bone = new Material(Color.FromHex("#E8E2CF"));
        var bright = new Material(Color.FromHex("#FFE066")) { emission = Color.FromHex("#FFE066") };
        var gold = new Material(Color.FromHex("#FFC93C")) { emission = Color.FromHex("#FFC93C", 0.25f) };
        var stone = new Material(Color.FromHex("#9AA0A6"));
        for (var i = 0; i < objects; i++)
        {
            // Of eight objects, 0 and 4 walk, 3 and 7 are pickups, and 1, 2, 5 and 6 are shots.
            // Trails need i % 6 == 1 on a shot, which leaves 1, 13, 25: one shot in six.
            var kind = i % 4;
            if (kind == 0) walkers.Add(Add("Walker", body, i % 8 == 0 ? coat : bone, 0.8f, shadow: 0.45f));
            else if (kind == 3) pickups.Add(Add("Pickup", i % 8 == 3 ? coin : rock, i % 8 == 3 ? gold : stone, 0.4f, shadow: 0.3f));
            else shots.Add(Add("Shot", shot, bright, 1.1f, shadow: 0f, trail: i % 6 == 1));
        }
        phase = new float[objects];
        for (var i = 0; i < phase.Length; i++) phase[i] = Rng.Range(0f, 100f);
        for (var i = 0; i < 6; i++) Sparks(new Vector3(Rng.Range(-10f, 10f), 0.3f, Rng.Range(-10f, 10f)));
    }

    /// <summary>Walkers circle, shots fly across the room and wrap, pickups bob and spin.</summary>
    public void Move(float time)
    {
        for (var i = 0; i < walkers.Count; i++)
        {
            var p = phase[i];
            var angle = time * 0.4f + p;
            // A circle of radius 2 round a fixed centre at most 11 out on each axis, so walkers
            // reach 13 and stay inside the walls at 14. One lap takes about 15.7 seconds.
            walkers[i].position = new Vector3(MathF.Sin(p) * 11f + MathF.Sin(angle) * 2f, 0.8f, MathF.Cos(p * 1.7f) * 11f + MathF.Cos(angle) * 2f);
            // 57.3 turns radians into the degrees that Euler takes.
            walkers[i].rotation = Rotations.Euler(0f, angle * 57.3f, 0f);
        }
        for (var i = 0; i < shots.Count; i++)
        {
            var p = phase[walkers.Count + i];
            // Wraps x into -14 to 14: at time 2 with p 10, 68 % 28 is 12, giving -2. The remainder
            // keeps its sign, so this relies on time not being negative.
            var x = (time * 9f + p * 5f) % (HalfSize * 2f) - HalfSize;
            shots[i].position = new Vector3(x, 1.1f, (p * 3.1f) % (HalfSize * 2f) - HalfSize);
        }
        for (var i = 0; i < pickups.Count; i++)
        {
            var p = phase[walkers.Count + shots.Count + i];
            pickups[i].position = new Vector3((p * 2.3f) % 24f - 12f, 0.4f + 0.15f * MathF.Sin(time * 3f + p), (p * 4.7f) % 24f - 12f);
            pickups[i].rotation = Rotations.Euler(90f, time * 180f + p, 0f);
        }
    }

    private static Transform Add(string name, Mesh mesh, Material material, float height, float shadow, bool trail = false)
    {
        var go = new GameObject(name);
        // Only a starting place: objects share the origin until the first Move spreads them out.
        go.transform.position = new Vector3(0f, height, 0f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        if (shadow > 0f) go.AddComponent<BlobShadow>().radius = shadow;
        if (trail) go.AddComponent<TrailRenderer>();
        return go.transform;
    }

    private static void BuildRoom()
    {
        // The tag marks this as the main camera; without a camera no scene is drawn.
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.fieldOfView = 60f;
        camera.transform.position = new Vector3(0f, 18f, -18f);
        camera.transform.LookAt(Vector3.Zero);
        var moon = new GameObject("Moon");
        moon.transform.rotation = Rotations.LookRotation(new Vector3(0.4f, -1f, 0.3f));
        moon.AddComponent<Light>();
        Static("Floor", MeshFactory.Plane(HalfSize * 2f, HalfSize * 2f, 14, 14), Color.FromHex("#2E3A2F"), Vector3.Zero, Vector3.One);
        var wall = MeshFactory.Cube();
        for (var i = 0; i < 4; i++)
        {
            // Walls 0 and 1 run along x at z -14 and 14; walls 2 and 3 run along z at x -14 and
            // 14.
            var along = i < 2;
            var side = i % 2 == 0 ? -HalfSize : HalfSize;
            var position = along ? new Vector3(0f, 1.25f, side) : new Vector3(side, 1.25f, 0f);
            var scale = along ? new Vector3(HalfSize * 2f, 2.5f, 0.6f) : new Vector3(0.6f, 2.5f, HalfSize * 2f);
            Static("Wall", wall, Color.FromHex("#4A4F5A"), position, scale);
        }
    }

    private static void Static(string name, Mesh mesh, Color colour, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(colour);
    }

    // About 50 live sparks each: a burst of 30 a second plus a steady trickle, living about 0.8 s.
    private static void Sparks(Vector3 at)
    {
        var go = new GameObject("Sparks");
        go.transform.position = at;
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.main.duration = 1f;
        sparks.main.startLifetime = new MinMax(0.6f, 1f);
        sparks.main.startSpeed = new MinMax(1.5f, 3.5f);
        sparks.main.startSize = new MinMax(0.15f, 0.3f);
        sparks.main.startColor = Color.FromHex("#FFE066");
        sparks.main.gravityModifier = 0.5f;
        // With the burst, 62 sparks a second times 0.8 seconds is about 50; six emitters make the
        // 300 that SyntheticRoom's description quotes.
        sparks.emission.rateOverTime = 32f;
        sparks.emission.SetBursts(new ParticleBurst(0f, 30));
        sparks.shape.shape = ParticleShape.Hemisphere;
        sparks.blend = ParticleBlend.Additive;
    }
}
