/*
 * Compares the sphere and ray queries with a brute-force answer over a random field. The
 * constructor builds each collider and notes its shape in a plain list, and the two theories draw
 * queries from the same random source. Admitted applies the layer and trigger rules, Touches and
 * Entry do the geometry, and the engine's answer must agree with theirs. The list is only right
 * while no collider moves, turns or changes size after it is built.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

/// <summary>
/// The queries against a plain reference worked out here: a field of balls and upright boxes of four
/// layers, some of them triggers, over several grid cells (and one box too large for the cells), asked by
/// many balls and rays drawn from a fixed seed. Whatever the broadphase does to turn candidates away early,
/// it must find exactly what a test of every collider finds.
/// </summary>
public class QueryReferenceTests
{
    /// <summary>
    /// The fixed seed makes a failure repeatable. Field and queries share one generator, so adding
    /// or reordering a draw changes everything drawn after it.
    /// </summary>
    private const int Seed = 77;
    private static readonly int[] FieldLayers = [TestLayers.Walls, TestLayers.Movers, TestLayers.Items, TestLayers.Areas];

    /// <summary>
    /// For a ball, half holds the radius on all three axes and only X is read; for a box it is half
    /// the size. Boxes are upright, so centre and half describe them fully.
    /// </summary>
    private readonly List<(Collider collider, bool ball, Vector3 centre, Vector3 half)> field = new();
    private readonly Random rng = new(Seed);

    public QueryReferenceTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        Physics.queriesHitTriggers = true;
        // The slab's top is at y = 0. It lies under the whole field, so nearly all the downward
        // rays end on it if nothing else is met first.
        var slab = Build.Box("Slab", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), TestLayers.Floor);
        field.Add((slab, false, slab.transform.position, new Vector3(200f, 0.5f, 200f)));
        for (var i = 0; i < 120; i++) AddOne(i);
        Build.Frames(1);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(-1, false)]
    [InlineData(1 << TestLayers.Movers | 1 << TestLayers.Areas, true)]
    [InlineData(1 << TestLayers.Walls | 1 << TestLayers.Floor, false)]
    public void OverlapSphere_FindsWhatTestingEveryColliderFinds(int mask, bool triggers)
    {
        // Has to hold the most crowded answer: a full buffer would cut the list short and the
        // comparison would fail.
        var buffer = new Collider[64];
        var qti = triggers ? QueryTriggerInteraction.Collide : QueryTriggerInteraction.Ignore;
        for (var q = 0; q < 300; q++)
        {
            var centre = new Vector3(Next(-22f, 22f), Next(-0.5f, 2.5f), Next(-22f, 22f));
            var radius = Next(0.2f, 6f);
            var count = Physics.OverlapSphereNonAlloc(centre, radius, buffer, mask, qti);
            // The order of an overlap is not compared, so both sides are sorted by name. Each name
            // carries its own index, so a collider reported twice shows up as a difference.
            var expected = field.Where(f => Admitted(f.collider, mask, triggers) && Touches(f, centre, radius)).Select(f => f.collider.gameObject.name).Order();
            Assert.Equal(expected, buffer.Take(count).Select(c => c.gameObject.name).Order());
            Assert.Equal(count > 0, Physics.CheckSphere(centre, radius, mask, qti));
        }
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(1 << TestLayers.Walls | 1 << TestLayers.Items, false)]
    public void Raycast_HitsTheNearestThatTestingEveryColliderFinds(int mask, bool triggers)
    {
        var qti = triggers ? QueryTriggerInteraction.Collide : QueryTriggerInteraction.Ignore;
        for (var q = 0; q < 300; q++)
        {
            var origin = new Vector3(Next(-22f, 22f), Next(0.2f, 2.5f), Next(-22f, 22f));
            var angle = Next(0f, MathF.Tau);
            // One ray in five goes straight down, parallel to the box sides in X and Z, to reach
            // the special case in Entry. The directions have unit length, so t is in metres.
            var dir = q % 5 == 0 ? -Vector3.UnitY : Vector3.Normalize(new Vector3(MathF.Cos(angle), Next(-0.3f, 0.1f), MathF.Sin(angle)));
            var reach = Next(1f, 30f);
            // A miss is infinity and falls out at the reach test. With nothing left,
            // FirstOrDefault gives a tuple whose collider is null.
            var nearest = field.Where(f => Admitted(f.collider, mask, triggers))
                .Select(f => (f.collider, t: Entry(f, origin, dir)))
                .Where(h => h.t <= reach)
                .OrderBy(h => h.t)
                .FirstOrDefault();
            var hit = Physics.Raycast(origin, dir, out var info, reach, mask, qti);
            Assert.Equal(nearest.collider is not null, hit);
            if (!hit) continue;
            Assert.Equal(nearest.t, info.distance, 3);
            // Two colliders entered at the same distance may come either way; else it is the same one.
            if (MathF.Abs(Entry(field.First(f => f.collider == info.collider), origin, dir) - nearest.t) > 1e-4f) Assert.Same(nearest.collider, info.collider);
        }
    }

    /// <summary>
    /// The remainders by 4, 3 and 2 choose layer, trigger and shape. As 4 and 3 share no factor,
    /// each layer gets both triggers and solids. For example, i = 21 is a trigger on Movers and,
    /// with 21 % 10 = 1, a long wall.
    /// </summary>
    private void AddOne(int i)
    {
        var layer = FieldLayers[i % FieldLayers.Length];
        var trigger = i % 3 == 0;
        var at = new Vector3(Next(-20f, 20f), Next(0f, 2f), Next(-20f, 20f));
        if (i % 2 == 0)
        {
            var r = Next(0.2f, 1.8f);
            field.Add((Build.Sphere("Ball " + i, at, r, layer, trigger), true, at, new Vector3(r)));
            return;
        }
        // One long wall in ten crosses many cells.
        var size = i % 10 == 1 ? new Vector3(Next(10f, 30f), 2f, 0.5f) : new Vector3(Next(0.3f, 4f), Next(0.3f, 3f), Next(0.3f, 4f));
        field.Add((Build.Box("Box " + i, at, size, layer, trigger: trigger), false, at, size * 0.5f));
    }

    private static bool Admitted(Collider c, int mask, bool triggers) =>
        (mask & (1 << c.gameObject.layer)) != 0 && (triggers || !c.isTrigger);

    private static bool Touches((Collider collider, bool ball, Vector3 centre, Vector3 half) f, Vector3 centre, float radius)
    {
        // Two balls touch when their centres are no farther apart than both radii together; exact
        // contact counts.
        if (f.ball) return Vector3.Distance(centre, f.centre) <= radius + f.half.X;
        // Clamping gives the box's nearest point to the centre. A centre inside the box is its own
        // nearest point, at distance 0.
        var nearest = Vector3.Clamp(centre, f.centre - f.half, f.centre + f.half);
        return Vector3.DistanceSquared(centre, nearest) <= radius * radius;
    }

    // Metres to where the ray enters the solid; infinity when it misses or starts inside.
    private static float Entry((Collider collider, bool ball, Vector3 centre, Vector3 half) f, Vector3 o, Vector3 d)
    {
        // Solves t² + 2bt + c = 0 for a unit direction. c <= 0 means the ray starts inside, b > 0
        // that it heads away, disc < 0 that it passes by. A ball of radius 1 lying 5 m ahead gives
        // b = -5, c = 24, disc = 1 and so t = 4.
        if (f.ball)
        {
            var m = o - f.centre;
            var c = Vector3.Dot(m, m) - f.half.X * f.half.X;
            var b = Vector3.Dot(m, d);
            var disc = b * b - c;
            return c <= 0f || b > 0f || disc < 0f ? float.PositiveInfinity : MathF.Max(0f, -b - MathF.Sqrt(disc));
        }
        // The box as the overlap of three slabs, measured from the ray's origin: the ray is inside
        // from the last slab entered to the first one left.
        var lo = f.centre - f.half - o;
        var hi = f.centre + f.half - o;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (l, h, dir) = axis switch { 0 => (lo.X, hi.X, d.X), 1 => (lo.Y, hi.Y, d.Y), _ => (lo.Z, hi.Z, d.Z) };
            // A ray parallel to the slab is between its planes all the way or not at all, and
            // dividing by a direction near 0 is avoided.
            if (MathF.Abs(dir) < 1e-9f)
            {
                if (l > 0f || h < 0f) return float.PositiveInfinity;
                continue;
            }
            var a = l / dir;
            var b = h / dir;
            // A negative direction meets the high plane first, so the smaller of the two is the
            // way in.
            enter = MathF.Max(enter, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }
        // enter <= 0 covers a start inside and a box behind; enter > exit means one slab is left
        // before another is reached. Depths of 4 to 6 m ahead give 4.
        return enter <= 0f || enter > exit ? float.PositiveInfinity : enter;
    }

    /// <summary>
    /// Uses up one draw per call, so the order of the calls decides the values.
    /// </summary>
    private float Next(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
}
