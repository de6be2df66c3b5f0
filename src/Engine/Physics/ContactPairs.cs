using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Finds the overlapping pairs once per step and reports what changed since the last step: a new trigger
/// pair gets enter, a lasting one stay, a gone one exit; a new pair of solids gets collision enter. Only
/// pairs with a body or a controller on one side count, and only between layers that touch. Reports go out
/// in key order (the order the colliders registered), each to the first collider's side, then the
/// second's. A side gets its reports on every behaviour of the collider's object and, when the collider
/// belongs to a body on another object, of the body's object. A pair whose collider was switched off, or
/// whose object was deactivated or destroyed, is no longer found and gets its exit at the next step; a
/// destroyed collider's own side hears nothing.
/// </summary>
internal static class ContactPairs
{
    // Metres: two solids this close count as touching, so a body resting on a wall does not flicker in and out.
    private const float ContactOffset = 0.01f;

    private static readonly List<Collider> near = new(64);
    private static readonly Collision report = new(null!);
    private static ContactPair[] current = new ContactPair[256];
    private static ContactPair[] previous = new ContactPair[256];
    private static int currentCount;
    private static int previousCount;

    public static void Collect()
    {
        (previous, current) = (current, previous);
        previousCount = currentCount;
        // The array taking the new pairs is empty: the last Deliver cleared it, and every pass that
        // shortens a list clears the tail it leaves.
        currentCount = 0;
        var colliders = PhysicsWorld.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (IsActive(c)) CollectFor(c);
        }
        PairSort.Sort(current, currentCount);
        RemoveRepeats();
    }

    public static void Deliver()
    {
        int i = 0, j = 0;
        while (i < previousCount || j < currentCount)
        {
            if (j >= currentCount || (i < previousCount && previous[i].key < current[j].key)) End(in previous[i++]);
            else if (i >= previousCount || current[j].key < previous[i].key) Begin(ref current[j++]);
            else Continue(in previous[i++], ref current[j++]);
        }
        Array.Clear(previous, 0, previousCount);
        previousCount = 0;
        DropGone();
    }

    public static void Reset()
    {
        Array.Clear(current, 0, currentCount);
        Array.Clear(previous, 0, previousCount);
        currentCount = previousCount = 0;
    }

    private static bool IsActive(Collider c) => c.body is not null || c is CharacterController;

    private static void CollectFor(Collider c)
    {
        var shape = TestShape(c);
        var area = shape.bounds;
        area.Expand(2f * ContactOffset);
        // Layers that never touch this one, and pairs of solids where neither side moves by itself, are left
        // out in the broadphase; the checks below still hold for what is gathered.
        near.Clear();
        var visitor = new PairCandidateVisitor(near, !c.isTrigger && !Dynamic(c));
        PhysicsWorld.Grid.Visit(in area, LayerCollisionMatrix.MaskOf(c.gameObject.layer), true, ref visitor);
        for (var k = 0; k < near.Count; k++)
        {
            var o = near[k];
            if (ReferenceEquals(o, c) || Related(c, o)) continue;
            if (!LayerCollisionMatrix.Collides(c.gameObject.layer, o.gameObject.layer)) continue;
            var trigger = c.isTrigger || o.isTrigger;
            if (!trigger && !Dynamic(c) && !Dynamic(o)) continue;
            var touching = trigger
                ? Touch(in shape, TestShape(o), 0f)
                : Touch(in c.shape, in o.shape, ContactOffset);
            if (touching) Add(c, o, trigger);
        }
    }

    private static bool Touch(in WorldShape a, in WorldShape b, float tolerance)
    {
        var area = a.bounds;
        area.Expand(2f * tolerance);
        return area.Intersects(b.bounds) && Penetration.Solve(in a, in b, out _) >= -tolerance;
    }

    // A ball on a moving body is tested as the capsule it swept this step.
    private static WorldShape TestShape(Collider c)
    {
        if (c.shape.kind != ShapeKind.Sphere || c.body is null || c.body.isKinematic || c.previousCenter == c.shape.center) return c.shape;
        return WorldShape.Capsule(c.previousCenter, c.shape.center, c.shape.radius);
    }

    private static bool Dynamic(Collider c) => c.body is not null && !c.body.isKinematic;

    // Parts of one body, or a controller and the colliders it carries, never pair.
    private static bool Related(Collider c, Collider o)
    {
        if (c.body is not null && ReferenceEquals(c.body, o.body)) return true;
        if (c is CharacterController && o.transform.IsUnder(c.transform)) return true;
        return o is CharacterController && c.transform.IsUnder(o.transform);
    }

    private static void Add(Collider c, Collider o, bool trigger)
    {
        if (currentCount == current.Length) Array.Resize(ref current, current.Length * 2);
        var (a, b) = c.id < o.id ? (c, o) : (o, c);
        current[currentCount++] = new ContactPair
        {
            key = ((long)a.id << 32) | (uint)b.id,
            a = a,
            b = b,
            ownerA = Owner(a),
            ownerB = Owner(b),
            trigger = trigger,
        };
    }

    private static GameObject? Owner(Collider c) =>
        c.body is not null && !ReferenceEquals(c.body.gameObject, c.gameObject) ? c.body.gameObject : null;

    private static void RemoveRepeats()
    {
        if (currentCount < 2) return;
        var write = 1;
        for (var read = 1; read < currentCount; read++)
        {
            if (current[read].key == current[write - 1].key) continue;
            current[write++] = current[read];
        }
        Array.Clear(current, write, currentCount - write);
        currentCount = write;
    }

    private static void DropGone()
    {
        var write = 0;
        for (var read = 0; read < currentCount; read++)
        {
            if (current[read].dropped) continue;
            current[write++] = current[read];
        }
        Array.Clear(current, write, currentCount - write);
        currentCount = write;
    }

    private static bool Gone(Collider c) => c.registryIndex < 0;

    private static void Begin(ref ContactPair p)
    {
        if (Gone(p.a) || Gone(p.b))
        {
            p.dropped = true;
            return;
        }
        if (p.trigger) ContactReports.Trigger(in p, TriggerPhase.Enter);
        else ContactReports.CollisionEnter(in p, report);
    }

    private static void Continue(in ContactPair before, ref ContactPair now)
    {
        if (before.trigger != now.trigger)
        {
            End(in before);
            Begin(ref now);
            return;
        }
        if (Gone(now.a) || Gone(now.b))
        {
            End(in before);
            now.dropped = true;
            return;
        }
        if (now.trigger) ContactReports.Trigger(in now, TriggerPhase.Stay);
    }

    private static void End(in ContactPair p)
    {
        if (p.trigger) ContactReports.Trigger(in p, TriggerPhase.Exit);
    }
}
