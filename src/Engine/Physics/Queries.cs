using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The broadphase side of the queries: which colliders a box of space can touch, filtered by layer mask
/// and trigger choice before the exact tests. Nothing here allocates.
/// </summary>
internal static class Queries
{
    /// <summary>The colliders whose bounds touch <paramref name="area"/>, into <paramref name="into"/> (cleared first).</summary>
    public static void Gather(in Bounds area, List<Collider> into)
    {
        into.Clear();
        var visitor = new GatherVisitor(into);
        PhysicsWorld.Grid.Visit(in area, -1, true, ref visitor);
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
}
