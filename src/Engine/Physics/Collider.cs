using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A shape that takes part in the physics step and the queries. While it is active and enabled it stands
/// in the broadphase grid; switching it off, deactivating or destroying its object takes it out, and the
/// next physics step reports the trigger exits it leaves behind. Its world position follows its transform
/// as of the last physics step (or <see cref="Physics.SyncTransforms"/>); a collider made or resized since
/// the last step is seen by queries at once.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps instead of blocking movement.</summary>
    public bool isTrigger;

    // Broadphase and registry bookkeeping, owned by the physics world.
    internal int id;
    internal int registryIndex = -1;
    internal int slot = -1;
    internal WorldShape shape;
    internal bool fresh;
    internal Vector3 syncedPosition;
    internal Quaternion syncedRotation;
    internal Vector3 syncedScale;
    internal Vector3 previousCenter;
    internal Rigidbody? body;

    private protected Collider() { }

    /// <summary>The world-space box around the collider, from its transform as it stands now.</summary>
    public Bounds bounds => ComputeShape().bounds;

    /// <summary>The body that moves this collider: one on its object or the nearest on a parent, or null.</summary>
    public Rigidbody? attachedRigidbody => live ? body : FindBody(this);

    /// <summary>The point on or in the collider nearest to <paramref name="position"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var s = ComputeShape();
        return ShapeQueries.ClosestPoint(in s, position);
    }

    /// <summary>Casts a ray against this collider alone, whatever its layer and enabled state.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        var dir = Geometry.SafeNormalize(direction);
        if (dir == Vector3.Zero || !(maxDistance >= 0f)) return false;
        var s = ComputeShape();
        if (!RayTests.Ray(in s, origin, dir, maxDistance, out var t, out var normal)) return false;
        hitInfo = new RaycastHit { point = origin + dir * t, normal = normal, distance = t, collider = this };
        return true;
    }

    /// <summary>Casts <paramref name="ray"/> against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance) => Raycast(ray.origin, ray.direction, out hitInfo, maxDistance);

    /// <summary>Builds the world solid from the transform and the collider's own settings.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>The collider's settings changed: the physics world picks the new shape up.</summary>
    private protected void ShapeChanged()
    {
        if (live) PhysicsWorld.MarkFresh(this);
    }

    protected override void OnEnable() => PhysicsWorld.Register(this);

    protected override void OnDisable() => PhysicsWorld.Unregister(this);

    internal static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Rigidbody rb && rb.isActiveAndEnabled) return rb;
            }
        }
        return null;
    }

    /// <summary>The largest absolute scale component, for radii.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
