using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>
/// Walks a ray through the grid cell by cell (a 2D digital differential analyser over X and Z), testing
/// each collider once. Looking for the first hit it stops as soon as the best hit lies before the end of
/// the current cell: nothing in a later cell can be nearer. A ray without an end stops at the edge of the
/// cells in use.
/// </summary>
internal struct RayWalk
{
    public RaycastHit best;
    public bool found;
    private readonly Vector3 origin;
    private readonly Vector3 dir;
    private readonly Vector3 inverse;
    private readonly int layerMask;
    private readonly bool triggers;
    private readonly List<RaycastHit>? all;
    private float limit;
    private int stamp;

    public RayWalk(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, bool triggers, List<RaycastHit>? all)
    {
        this.origin = origin;
        this.dir = dir;
        inverse = new Vector3(Inverse(dir.X), Inverse(dir.Y), Inverse(dir.Z));
        this.layerMask = layerMask;
        this.triggers = triggers;
        this.all = all;
        limit = maxDistance;
        best = default;
        found = false;
        stamp = 0;
    }

    public void Run()
    {
        var grid = PhysicsWorld.Grid;
        stamp = grid.NextStamp();
        var large = grid.Large;
        for (var i = 0; i < large.Count; i++) Test(grid, large[i]);
        if (!grid.AnyCell || !ClipToUsedArea(grid, out var t0, out var t1)) return;
        Walk(grid, t0, t1);
    }

    private void Walk(BroadphaseGrid grid, float t0, float t1)
    {
        var cell = grid.CellSize;
        var start = origin + dir * t0;
        var x = grid.Cell(start.X);
        var z = grid.Cell(start.Z);
        var stepX = inverse.X > 0f ? 1 : inverse.X < 0f ? -1 : 0;
        var stepZ = inverse.Z > 0f ? 1 : inverse.Z < 0f ? -1 : 0;
        var deltaX = stepX != 0 ? cell * MathF.Abs(inverse.X) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? cell * MathF.Abs(inverse.Z) : float.PositiveInfinity;
        var nextX = stepX != 0 ? t0 + ((stepX > 0 ? (x + 1) * cell : x * cell) - start.X) * inverse.X : float.PositiveInfinity;
        var nextZ = stepZ != 0 ? t0 + ((stepZ > 0 ? (z + 1) * cell : z * cell) - start.Z) * inverse.Z : float.PositiveInfinity;
        while (true)
        {
            if (x >= grid.MinX && x <= grid.MaxX && z >= grid.MinZ && z <= grid.MaxZ)
            {
                var bucket = grid.Bucket(x, z);
                for (var i = 0; i < bucket.Length; i++) Test(grid, bucket[i]);
            }
            var cellEnd = MathF.Min(nextX, nextZ);
            // A vertical ray never leaves its column: with no end either, nothing is left to visit.
            if (cellEnd > t1 || float.IsPositiveInfinity(cellEnd)) return;
            if (all is null && found && best.distance <= cellEnd) return;
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
        }
    }

    // The stretch of the ray over the cells in use, in metres from the origin.
    private readonly bool ClipToUsedArea(BroadphaseGrid grid, out float t0, out float t1)
    {
        grid.UsedArea(out var lo, out var hi);
        t0 = 0f;
        t1 = limit;
        if (!Slab(origin.X, inverse.X, lo.X, hi.X, ref t0, ref t1)) return false;
        if (!Slab(origin.Z, inverse.Z, lo.Z, hi.Z, ref t0, ref t1)) return false;
        return t0 <= t1;
    }

    // Zero for an axis the ray does not move along (its slab is then a yes-or-no on the origin).
    private static float Inverse(float d) => MathF.Abs(d) < 1e-12f ? 0f : 1f / d;

    private static bool Slab(float o, float inv, float lo, float hi, ref float t0, ref float t1)
    {
        if (inv == 0f) return o >= lo && o <= hi;
        var a = (lo - o) * inv;
        var b = (hi - o) * inv;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Test(BroadphaseGrid grid, int slot)
    {
        ref var p = ref grid.Proxies[slot];
        if (p.stamp == stamp) return;
        p.stamp = stamp;
        if (!p.Passes(layerMask, triggers)) return;
        var reach = all is null && found ? best.distance : limit;
        if (!MissesBox(in p, reach)) Exact(grid, slot, reach);
    }

    // Slabs against the proxy's bounds: most candidates in a cell are nowhere near the ray.
    private readonly bool MissesBox(in ColliderProxy p, float reach)
    {
        var t0 = 0f;
        var t1 = reach;
        return !Slab(origin.X, inverse.X, p.MinX, p.MaxX, ref t0, ref t1)
            || !Slab(origin.Z, inverse.Z, p.MinZ, p.MaxZ, ref t0, ref t1)
            || !Slab(origin.Y, inverse.Y, p.MinY, p.MaxY, ref t0, ref t1);
    }

    private void Exact(BroadphaseGrid grid, int slot, float reach)
    {
        if (!RayTests.Ray(in grid.Shapes[slot], origin, dir, reach, out var t, out var normal)) return;
        var hit = new RaycastHit { point = origin + dir * t, normal = normal, distance = t, collider = grid.Owners[slot] };
        if (all is not null)
        {
            all.Add(hit);
            found = true;
            return;
        }
        if (found && t >= best.distance) return;
        best = hit;
        found = true;
    }
}
