using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The live colliders, bodies and controllers, the broadphase grid that holds them, and the keeping of
/// each collider's world shape in step with its transform. Colliders are numbered in the order they
/// register (never reused), which fixes the order of the step's reports.
/// </summary>
internal static class PhysicsWorld
{
    /// <summary>Metres per grid cell until the game sets another.</summary>
    public const float DefaultCellSize = 4f;

    private static readonly List<Collider> colliders = new();
    private static readonly List<Collider> freshColliders = new();
    private static readonly List<Rigidbody> bodies = new();
    private static readonly PhysicsSystem system = new();
    private static bool registered;
    private static int nextId;

    public static BroadphaseGrid Grid { get; } = new(DefaultCellSize);

    public static List<Collider> Colliders => colliders;

    public static List<Rigidbody> Bodies => bodies;

    /// <summary>Bumped whenever a collider comes or goes, or a fixed one (no body, not a controller) moves or
    /// changes shape.</summary>
    public static int Version { get; private set; }

    public static event Action<Collider>? ColliderChanged;

    /// <summary>Adds the physics system to the loop once.</summary>
    public static void EnsureSystem()
    {
        if (registered) return;
        registered = true;
        EngineLoop.AddSystem(system);
    }

    public static void Register(Collider c)
    {
        EnsureSystem();
        if (c.registryIndex >= 0) return;
        c.id = ++nextId;
        c.registryIndex = colliders.Count;
        colliders.Add(c);
        c.body = Collider.FindBody(c);
        c.body?.colliders.Add(c);
        SyncShape(c);
        c.previousCenter = c.shape.center;
        Grid.Insert(c);
        MarkFresh(c);
        Changed(c);
    }

    public static void Unregister(Collider c)
    {
        var i = c.registryIndex;
        if (i < 0) return;
        var last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[i] = moved;
        moved.registryIndex = i;
        colliders.RemoveAt(last);
        c.registryIndex = -1;
        Grid.Remove(c);
        c.body?.colliders.Remove(c);
        c.body = null;
        if (c.fresh)
        {
            c.fresh = false;
            freshColliders.Remove(c);
        }
        Changed(c);
    }

    public static void RegisterBody(Rigidbody rb)
    {
        EnsureSystem();
        if (rb.registryIndex >= 0) return;
        rb.registryIndex = bodies.Count;
        bodies.Add(rb);
        RebindColliders(rb.gameObject);
    }

    public static void UnregisterBody(Rigidbody rb)
    {
        var i = rb.registryIndex;
        if (i < 0) return;
        var last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[i] = moved;
        moved.registryIndex = i;
        bodies.RemoveAt(last);
        rb.registryIndex = -1;
        RebindColliders(rb.gameObject);
    }

    /// <summary>A collider made or changed since the last step: queries re-read it until then.</summary>
    public static void MarkFresh(Collider c)
    {
        if (c.fresh || c.registryIndex < 0) return;
        c.fresh = true;
        freshColliders.Add(c);
    }

    /// <summary>Brings the fresh colliders (or, when asked, every collider) in step with their transforms.</summary>
    public static void SyncForQuery()
    {
        if (Physics.autoSyncTransforms)
        {
            SyncAll();
            return;
        }
        for (var i = 0; i < freshColliders.Count; i++) Resync(freshColliders[i]);
    }

    /// <summary>Compares every collider's transform with the one its shape was built from.</summary>
    public static void SyncAll()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var t = c.transform;
            if (c.fresh || t.position != c.syncedPosition || t.rotation != c.syncedRotation || t.lossyScale != c.syncedScale)
                Resync(c);
            else Grid.RefreshFlags(c);
        }
    }

    /// <summary>The step is over: fresh colliders are now read at each step like the rest.</summary>
    public static void EndStep()
    {
        for (var i = 0; i < freshColliders.Count; i++) freshColliders[i].fresh = false;
        freshColliders.Clear();
    }

    /// <summary>Rebuilds one collider's shape and re-lists it in the grid.</summary>
    public static void Resync(Collider c)
    {
        if (c.registryIndex < 0) return;
        var before = c.shape.bounds;
        SyncShape(c);
        Grid.Update(c);
        if (c.body is null && c is not CharacterController && before != c.shape.bounds) Changed(c);
    }

    public static void Reset()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].registryIndex = -1;
            colliders[i].slot = -1;
            colliders[i].fresh = false;
            colliders[i].body = null;
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].registryIndex = -1;
            bodies[i].colliders.Clear();
        }
        colliders.Clear();
        freshColliders.Clear();
        bodies.Clear();
        Grid.Clear();
        Grid.SetCellSize(DefaultCellSize);
        Version++;
    }

    /// <summary>Re-lists every collider after the cell size changed.</summary>
    public static void Rebuild(float cellSize)
    {
        Grid.Clear();
        Grid.SetCellSize(cellSize);
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].slot = -1;
            Grid.Insert(colliders[i]);
        }
    }

    private static void SyncShape(Collider c)
    {
        var t = c.transform;
        c.syncedPosition = t.position;
        c.syncedRotation = t.rotation;
        c.syncedScale = t.lossyScale;
        c.shape = c.ComputeShape();
    }

    private static void RebindColliders(GameObject root)
    {
        var found = root.GetComponentsInChildren<Collider>(includeInactive: false);
        for (var i = 0; i < found.Length; i++)
        {
            var c = found[i];
            if (c.registryIndex < 0) continue;
            var body = Collider.FindBody(c);
            if (ReferenceEquals(body, c.body)) continue;
            c.body?.colliders.Remove(c);
            c.body = body;
            body?.colliders.Add(c);
        }
    }

    private static void Changed(Collider c)
    {
        Version++;
        var handler = ColliderChanged;
        if (handler is null) return;
        try { handler(c); }
        catch (Exception e) { EngineLoop.ReportException(e, c); }
    }

    internal static Vector3 DefaultGravity => new(0f, -9.81f, 0f);
}
