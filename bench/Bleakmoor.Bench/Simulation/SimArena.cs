using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game;

namespace Bleakmoor.Bench.Simulation;

/// <summary>
/// The simulation benchmark's arena: a 60 m × 60 m floor closed by walls, with walls inside (some turned
/// 45°), moving trigger balls on bodies (projectiles and pickups in flight), static trigger areas (doors,
/// spawners, pickups lying about), a target walking with a character controller, and the query load.
/// Everything is drawn from one seed, so runs compare.
/// </summary>
internal sealed class SimArena
{
    /// <summary>Metres from the centre to the inner face of each outer wall.</summary>
    public const float HalfSize = 30f;

    private SimArena(GameObject target, MoverBounce movers, QueryLoad queries)
    {
        Target = target;
        Movers = movers;
        Queries = queries;
    }

    /// <summary>What the agents chase: it walks a circle of 20 m around the centre.</summary>
    public GameObject Target { get; }

    public MoverBounce Movers { get; }

    public QueryLoad Queries { get; }

    public static SimArena Build(int seed, int movers, int statics, int queriesPerFrame)
    {
        var rng = new Random(seed);
        AddFloorAndWalls();
        AddInnerWalls(rng);
        var bounce = new GameObject("Movers").AddComponent<MoverBounce>();
        bounce.edge = HalfSize - 1f;
        for (var i = 0; i < movers; i++) bounce.movers.Add(AddMover(rng, i));
        for (var i = 0; i < statics; i++) AddStaticTrigger(rng, i);
        var target = AddTarget();
        var load = new GameObject("Queries").AddComponent<QueryLoad>();
        load.perFrame = queriesPerFrame;
        load.wallMask = GameLayers.EnvironmentMask;
        load.overlapMask = LayerMask.Bit(GameLayers.Projectile) | LayerMask.Bit(GameLayers.Pickup) | LayerMask.Bit(GameLayers.Trigger) | GameLayers.PlayerMask;
        load.Fill(rng, HalfSize - 1f);
        return new SimArena(target, bounce, load);
    }

    private static void AddFloorAndWalls()
    {
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * HalfSize + 2f, 1f, 2f * HalfSize + 2f), GameLayers.Ground);
        var span = 2f * HalfSize + 2f;
        Box("North wall", new Vector3(0f, 1.5f, HalfSize + 0.5f), new Vector3(span, 3f, 1f), GameLayers.Environment);
        Box("South wall", new Vector3(0f, 1.5f, -HalfSize - 0.5f), new Vector3(span, 3f, 1f), GameLayers.Environment);
        Box("East wall", new Vector3(HalfSize + 0.5f, 1.5f, 0f), new Vector3(1f, 3f, span), GameLayers.Environment);
        Box("West wall", new Vector3(-HalfSize - 0.5f, 1.5f, 0f), new Vector3(1f, 3f, span), GameLayers.Environment);
    }

    // Room dividers and pillars, a fifth of them turned 45° about Y.
    private static void AddInnerWalls(Random rng)
    {
        for (var i = 0; i < 40; i++)
        {
            var position = new Vector3(Next(rng, -25f, 25f), 1.5f, Next(rng, -25f, 25f));
            var size = i % 3 == 0 ? new Vector3(1.5f, 3f, 1.5f) : new Vector3(Next(rng, 3f, 8f), 3f, 0.5f);
            var yaw = i % 5 == 0 ? 45f : i % 2 == 0 ? 90f : 0f;
            Box("Wall " + i, position, size, i % 4 == 0 ? GameLayers.Obstacle : GameLayers.Environment, yaw);
        }
    }

    private static Rigidbody AddMover(Random rng, int i)
    {
        var go = new GameObject("Mover " + i) { layer = i % 2 == 0 ? GameLayers.Projectile : GameLayers.Pickup };
        go.transform.position = new Vector3(Next(rng, -28f, 28f), Next(rng, 0.5f, 1.5f), Next(rng, -28f, 28f));
        var ball = go.AddComponent<SphereCollider>();
        ball.radius = Next(rng, 0.15f, 0.5f);
        ball.isTrigger = true;
        var rb = go.AddComponent<Rigidbody>();
        var angle = Next(rng, 0f, MathF.Tau);
        rb.velocity = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Next(rng, 1f, 6f);
        return rb;
    }

    // Two in three are balls (pickups lying about), the rest boxes (door and spawner areas).
    private static void AddStaticTrigger(Random rng, int i)
    {
        var position = new Vector3(Next(rng, -28f, 28f), 1f, Next(rng, -28f, 28f));
        if (i % 3 != 0)
        {
            var go = new GameObject("Pickup area " + i) { layer = GameLayers.Trigger };
            go.transform.position = position;
            var ball = go.AddComponent<SphereCollider>();
            ball.radius = Next(rng, 0.3f, 1.5f);
            ball.isTrigger = true;
            return;
        }
        var box = Box("Area " + i, position, new Vector3(Next(rng, 1f, 4f), 2f, Next(rng, 1f, 4f)), GameLayers.Trigger, i % 2 == 0 ? 45f : 0f);
        box.isTrigger = true;
    }

    private static GameObject AddTarget()
    {
        var go = new GameObject("Target") { layer = GameLayers.Player, tag = "Player" };
        go.transform.position = new Vector3(20f, 0f, 0f);
        var cc = go.AddComponent<CharacterController>();
        cc.center = new Vector3(0f, 1f, 0f);
        go.AddComponent<TargetWalker>().controller = cc;
        return go;
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer, float yaw = 0f)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetPositionAndRotation(position, Rotations.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    private static float Next(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
}
