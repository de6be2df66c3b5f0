using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public static partial class Physics
{
    private static readonly List<RaycastHit> hitScratch = new(64);

    /// <summary>True when the ray hits any collider within <paramref name="maxDistance"/> metres.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The first collider along the ray within <paramref name="maxDistance"/> metres: point, normal,
    /// distance, collider. A collider the ray starts inside is not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        var dir = Geometry.SafeNormalize(direction);
        if (dir == Vector3.Zero || !(maxDistance >= 0f)) return false;
        PhysicsWorld.SyncForQuery();
        return Queries.RaycastFirst(origin, dir, maxDistance, layerMask, Queries.HitsTriggers(queryTriggerInteraction), out hitInfo);
    }

    /// <summary>The first collider along <paramref name="ray"/> (a camera's ray through a screen point, say).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>True when <paramref name="ray"/> hits any collider within <paramref name="maxDistance"/> metres.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/>; returns how many
    /// were written (at most its length; the nearest are kept).</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var dir = Geometry.SafeNormalize(direction);
        if (dir == Vector3.Zero || !(maxDistance >= 0f) || results.Length == 0) return 0;
        PhysicsWorld.SyncForQuery();
        Queries.RaycastAll(origin, dir, maxDistance, layerMask, Queries.HitsTriggers(queryTriggerInteraction), hitScratch);
        return CopyHits(results);
    }

    /// <summary>The colliders that touch the ball, into <paramref name="results"/>; returns how many were
    /// written, at most its length (when more touch, the rest are left out).</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || !(radius >= 0f)) return 0;
        var visitor = new SphereOverlapVisitor(position, radius, results, null, results.Length);
        VisitBall(position, radius, layerMask, queryTriggerInteraction, ref visitor);
        return visitor.count;
    }

    /// <summary>Every collider that touches the ball, in a new array (allocates: prefer the buffer form per frame).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (!(radius >= 0f)) return [];
        var list = new List<Collider>();
        var visitor = new SphereOverlapVisitor(position, radius, null, list, int.MaxValue);
        VisitBall(position, radius, layerMask, queryTriggerInteraction, ref visitor);
        return list.ToArray();
    }

    /// <summary>The colliders that touch the box (half sizes in metres, turned by <paramref name="orientation"/>).</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var probe = WorldShape.Box(center, orientation, halfExtents);
        return Overlap(in probe, results, layerMask, queryTriggerInteraction);
    }

    /// <summary>True when any collider touches the ball.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (!(radius >= 0f)) return false;
        var visitor = new SphereOverlapVisitor(position, radius, null, null, 1);
        VisitBall(position, radius, layerMask, queryTriggerInteraction, ref visitor);
        return visitor.count > 0;
    }

    /// <summary>True when any collider touches the upright box.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CheckBox(center, halfExtents, Quaternion.Identity, layerMask, queryTriggerInteraction);

    /// <summary>True when any collider touches the box turned by <paramref name="orientation"/>.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var probe = WorldShape.Box(center, orientation, halfExtents);
        return Any(in probe, layerMask, queryTriggerInteraction);
    }

    /// <summary>
    /// Sweeps a box (half sizes in metres, turned by <paramref name="orientation"/>) from <paramref name="center"/>
    /// along <paramref name="direction"/> for <paramref name="maxDistance"/> metres and writes what it touches,
    /// nearest first, into <paramref name="results"/>; returns how many were written (at most its length; the
    /// nearest are kept). Colliders the box already touches at the start are reported at distance 0 with the
    /// box centre as point and the reversed direction as normal.
    /// </summary>
    public static int BoxCastNonAlloc(Vector3 center, Vector3 halfExtents, Vector3 direction, RaycastHit[] results, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0) return 0;
        if (!Sweep(center, halfExtents, direction, orientation, maxDistance, layerMask, queryTriggerInteraction)) return 0;
        return CopyHits(results);
    }

    /// <summary>The unrotated form of <see cref="BoxCastNonAlloc(Vector3, Vector3, Vector3, RaycastHit[], Quaternion, float, int, QueryTriggerInteraction)"/>.</summary>
    public static int BoxCastNonAlloc(Vector3 center, Vector3 halfExtents, Vector3 direction, RaycastHit[] results) =>
        BoxCastNonAlloc(center, halfExtents, direction, results, Quaternion.Identity);

    /// <summary>The first collider a swept box touches.</summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hitInfo, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!Sweep(center, halfExtents, direction, orientation, maxDistance, layerMask, queryTriggerInteraction) || hitScratch.Count == 0) return false;
        hitInfo = hitScratch[0];
        return true;
    }

    private static bool Sweep(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, float maxDistance,
        int layerMask, QueryTriggerInteraction qti)
    {
        hitScratch.Clear();
        var dir = Geometry.SafeNormalize(direction);
        if (dir == Vector3.Zero || !(maxDistance >= 0f)) return false;
        PhysicsWorld.SyncForQuery();
        var box = WorldShape.Box(center, orientation, halfExtents);
        var length = SweepLength(in box, dir, maxDistance);
        var area = box.bounds;
        area.Encapsulate(new Bounds { center = box.center + dir * length, extents = box.bounds.extents });
        var visitor = new SweepVisitor(in box, dir, length, hitScratch);
        PhysicsWorld.Grid.Visit(in area, layerMask, Queries.HitsTriggers(qti), ref visitor);
        Queries.SortByDistance(hitScratch);
        return true;
    }

    // A sweep without an end goes as far as the cells in use (and the floors in the large list) reach.
    private static float SweepLength(in WorldShape box, Vector3 dir, float maxDistance)
    {
        if (float.IsFinite(maxDistance)) return maxDistance;
        var grid = PhysicsWorld.Grid;
        var reach = new Bounds { center = box.center, extents = box.bounds.extents };
        if (grid.AnyCell)
        {
            grid.UsedArea(out var lo, out var hi);
            reach.Encapsulate(new Vector3(lo.X, box.center.Y, lo.Z));
            reach.Encapsulate(new Vector3(hi.X, box.center.Y, hi.Z));
        }
        var large = grid.Large;
        for (var i = 0; i < large.Count; i++) reach.Encapsulate(grid.Shapes[large[i]].bounds);
        return (reach.size + box.bounds.size).Length();
    }

    // The three ball queries differ only in what their visitor keeps.
    private static void VisitBall(Vector3 position, float radius, int layerMask, QueryTriggerInteraction qti, ref SphereOverlapVisitor visitor)
    {
        PhysicsWorld.SyncForQuery();
        PhysicsWorld.Grid.Visit(new Bounds { center = position, extents = new Vector3(radius) }, layerMask, Queries.HitsTriggers(qti), ref visitor);
    }

    private static int Overlap(in WorldShape probe, Collider[] results, int layerMask, QueryTriggerInteraction qti)
    {
        if (results.Length == 0) return 0;
        PhysicsWorld.SyncForQuery();
        var visitor = new OverlapVisitor(in probe, results, results.Length);
        PhysicsWorld.Grid.Visit(in probe.bounds, layerMask, Queries.HitsTriggers(qti), ref visitor);
        return visitor.count;
    }

    private static bool Any(in WorldShape probe, int layerMask, QueryTriggerInteraction qti)
    {
        PhysicsWorld.SyncForQuery();
        var visitor = new OverlapVisitor(in probe, null, 1);
        PhysicsWorld.Grid.Visit(in probe.bounds, layerMask, Queries.HitsTriggers(qti), ref visitor);
        return visitor.count > 0;
    }

    private static int CopyHits(RaycastHit[] results)
    {
        var count = Math.Min(results.Length, hitScratch.Count);
        for (var i = 0; i < count; i++) results[i] = hitScratch[i];
        return count;
    }
}
