using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>What a ray or a sweep touched: where, facing which way, how far along, and which collider.</summary>
public struct RaycastHit
{
    /// <summary>The contact point in world space (for a sweep: the point on the collider it touched).</summary>
    public Vector3 point;

    /// <summary>The surface normal at <see cref="point"/>, unit length, facing back along the query.</summary>
    public Vector3 normal;

    /// <summary>Metres along the direction from the origin to the contact (0 for a sweep that starts inside).</summary>
    public float distance;

    /// <summary>The collider hit, or null for an empty slot.</summary>
    public Collider? collider;

    /// <summary>The transform of the collider hit.</summary>
    public readonly Transform? transform => collider?.transform;

    /// <summary>The body the collider belongs to, if any.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}
