/*
 * Tells the behaviours on both sides of a colliding pair what happened, side a before side b. A
 * trigger passes on only the phase and the other collider, while a collision first works out
 * contact point, normal and relative velocity. Each side's message goes to the collider's own
 * object, then to its owner if there is one.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Hands one pair's report to the behaviours of both sides.</summary>
internal static class ContactReports
{
    public static void Trigger(in ContactPair p, TriggerPhase phase)
    {
        SendTrigger(p.a, p.ownerA, p.b, phase);
        SendTrigger(p.b, p.ownerB, p.a, phase);
    }

    public static void CollisionEnter(in ContactPair p, Collision report)
    {
        // The normal points from b towards a. Stepping a's centre back along it by the depth, or
        // not at all when the shapes are apart, picks the spot on b nearest the contact.
        var depth = Penetration.Solve(in p.a.shape, in p.b.shape, out var normal);
        var point = ShapeQueries.ClosestPoint(in p.b.shape, p.a.shape.center - normal * MathF.Max(depth, 0f));
        var relative = VelocityOf(p.a) - VelocityOf(p.b);
        Fill(report, p.b, point, normal, relative);
        SendCollision(p.a, p.ownerA, report);
        // The same report object is refilled with signs flipped, so side a's values last only
        // until here: 4 m/s for a becomes -4 for b.
        Fill(report, p.a, point, -normal, -relative);
        SendCollision(p.b, p.ownerB, report);
    }

    private static void SendTrigger(Collider self, GameObject? owner, Collider other, TriggerPhase phase)
    {
        // A destroyed collider's own side hears nothing, not even its exits.
        if (self.IsDestroyed) return;
        ToBehaviours(self.gameObject, phase, other);
        if (owner is not null) ToBehaviours(owner, phase, other);
    }

    private static void ToBehaviours(GameObject go, TriggerPhase phase, Collider other)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b) b.CallTrigger(phase, other);
        }
    }

    private static void SendCollision(Collider self, GameObject? owner, Collision report)
    {
        // Tested at sending time, so a collider destroyed by side a's callbacks silences its owner
        // too.
        if (self.IsDestroyed) return;
        ToBehaviours(self.gameObject, report);
        if (owner is not null) ToBehaviours(owner, report);
    }

    private static void ToBehaviours(GameObject go, Collision report)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b) b.CallCollisionEnter(report);
        }
    }

    private static void Fill(Collision report, Collider other, Vector3 point, Vector3 normal, Vector3 relative)
    {
        report.collider = other;
        report.point = point;
        report.normal = normal;
        report.relativeVelocity = relative;
    }

    private static Vector3 VelocityOf(Collider c)
    {
        // A body's velocity wins over a controller's; anything else counts as still.
        if (c.body is not null) return c.body.velocity;
        return c is CharacterController cc ? cc.velocity : Vector3.Zero;
    }
}
