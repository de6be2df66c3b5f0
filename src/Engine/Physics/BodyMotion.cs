using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Moves the bodies for one step: gravity (when asked), velocity, then pushes solid colliders out of the
/// solids they ran into and takes away the speed that drove them in (contacts neither bounce nor rub).
/// Two bodies share a push by mass. Kinematic bodies stay put.
/// </summary>
internal static class BodyMotion
{
    // A few passes settle a body wedged between solids; more would only cost time.
    private const int ResolvePasses = 2;

    private static readonly List<Collider> near = new(64);

    public static void Step(float dt)
    {
        var bodies = PhysicsWorld.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            NoteStart(rb);
            if (rb.isKinematic || dt <= 0f) continue;
            if (rb.useGravity) rb.velocity += Physics.gravity * dt;
            var delta = rb.velocity * dt;
            if (delta == System.Numerics.Vector3.Zero) continue;
            var t = rb.transform;
            t.position += delta;
            Resync(rb);
            for (var pass = 0; pass < ResolvePasses && Resolve(rb); pass++) { }
        }
    }

    // Trigger tests sweep a moving ball from here, so a fast body cannot skip a thin wall.
    private static void NoteStart(Rigidbody rb)
    {
        var list = rb.colliders;
        for (var i = 0; i < list.Count; i++) list[i].previousCenter = list[i].shape.center;
    }

    private static void Resync(Rigidbody rb)
    {
        var list = rb.colliders;
        for (var i = 0; i < list.Count; i++) PhysicsWorld.Resync(list[i]);
    }

    // Returns whether anything was pushed.
    private static bool Resolve(Rigidbody rb)
    {
        var pushed = false;
        var list = rb.colliders;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.isTrigger) continue;
            Queries.Gather(in c.shape.bounds, near);
            for (var k = 0; k < near.Count; k++)
            {
                var other = near[k];
                if (!Blocks(c, other)) continue;
                var depth = Penetration.Solve(in c.shape, in other.shape, out var normal);
                if (depth <= 1e-5f) continue;
                Push(rb, other.body, normal, depth);
                pushed = true;
            }
        }
        return pushed;
    }

    private static bool Blocks(Collider c, Collider other) =>
        !ReferenceEquals(c, other) && !other.isTrigger && !ReferenceEquals(c.body, other.body)
        && LayerCollisionMatrix.Collides(c.gameObject.layer, other.gameObject.layer);

    private static void Push(Rigidbody rb, Rigidbody? other, Vector3 normal, float depth)
    {
        var share = 1f;
        if (other is not null && !other.isKinematic)
        {
            var total = rb.mass + other.mass;
            share = total > 0f ? other.mass / total : 0.5f;
            other.transform.position -= normal * (depth * (1f - share));
            StopInto(other, -normal);
            Resync(other);
        }
        rb.transform.position += normal * (depth * share);
        StopInto(rb, normal);
        Resync(rb);
    }

    // Takes away the part of the velocity that runs against the normal.
    private static void StopInto(Rigidbody rb, Vector3 normal)
    {
        var into = Vector3.Dot(rb.velocity, normal);
        if (into < 0f) rb.velocity -= normal * into;
    }
}
