using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// What a collision report tells: the other collider, where, which way, and how fast they met. The physics
/// step reuses one instance for all its reports, so read it inside <c>OnCollisionEnter</c> and do not keep it.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider)
    {
        this.collider = collider;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider collider { get; internal set; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>A world point where the two touch.</summary>
    public Vector3 point { get; internal set; }

    /// <summary>Unit normal of the contact, pointing from the other collider towards the receiver.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>The receiver's velocity minus the other's, in metres per second, when they met.</summary>
    public Vector3 relativeVelocity { get; internal set; }
}
