using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The broadphase side of the queries: which colliders a box of space, a ray or a sweep can touch, filtered
/// by layer mask and trigger choice before the exact tests. Candidates are de-duplicated with a stamp per
/// query, so a collider listed in many cells is tested once. Nothing here allocates.
/// </summary>
internal static class Queries
{
    private static readonly List<Collider> candidates = new(256);

    /// <summary>The colliders whose bounds touch <paramref name="area"/>, into <paramref name="into"/> (cleared first).</summary>
    public static void Gather(in Bounds area, List<Collider> into)
    {
        into.Clear();
        var stamp = PhysicsWorld.NextStamp();
        var grid = PhysicsWorld.Grid;
        var large = grid.Large;
        for (var i = 0; i < large.Count; i++) Consider(large[i], in area, stamp, into);
        var span = grid.SpanOf(in area);
        if (!grid.ClampToUsed(ref span)) return;
        for (var x = span.x0; x <= span.x1; x++)
        {
            for (var z = span.z0; z <= span.z1; z++)
            {
                var bucket = grid.Bucket(x, z);
                for (var i = 0; i < bucket.Count; i++) Consider(bucket[i], in area, stamp, into);
            }
        }
    }

    /// <summary>Gathers with the layer and trigger filter applied.</summary>
    public static List<Collider> Candidates(in Bounds area, int layerMask, bool triggers)
    {
        Gather(in area, candidates);
        var write = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (Accepts(c, layerMask, triggers)) candidates[write++] = c;
        }
        candidates.RemoveRange(write, candidates.Count - write);
        return candidates;
    }

    public static bool Accepts(Collider c, int layerMask, bool triggers) =>
        (layerMask & (1 << c.gameObject.layer)) != 0 && (triggers || !c.isTrigger);

    public static bool HitsTriggers(QueryTriggerInteraction qti) => qti switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => Physics.queriesHitTriggers,
    };

    /// <summary>The nearest hit along the ray, or false.</summary>
    public static bool RaycastFirst(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, bool triggers, out RaycastHit hit)
    {
        var walk = new RayWalk(origin, dir, maxDistance, layerMask, triggers, null);
        walk.Run();
        hit = walk.best;
        return walk.found;
    }

    /// <summary>Every hit along the ray, nearest first, into <paramref name="hits"/> (cleared first).</summary>
    public static void RaycastAll(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, bool triggers, List<RaycastHit> hits)
    {
        hits.Clear();
        var walk = new RayWalk(origin, dir, maxDistance, layerMask, triggers, hits);
        walk.Run();
        SortByDistance(hits);
    }

    public static void SortByDistance(List<RaycastHit> hits)
    {
        // Insertion sort: the lists are short, and it keeps equal distances in the order found.
        for (var i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            var j = i - 1;
            while (j >= 0 && hits[j].distance > h.distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }

    private static void Consider(Collider c, in Bounds area, int stamp, List<Collider> into)
    {
        if (c.queryStamp == stamp) return;
        c.queryStamp = stamp;
        if (c.shape.bounds.Intersects(area)) into.Add(c);
    }
}
