using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A body the physics step moves: each step its transform advances by <see cref="velocity"/> (metres per
/// second), plus <see cref="Physics.gravity"/> when <see cref="useGravity"/> is on (off by default:
/// bodies fly straight unless they ask for it). A kinematic body is not moved by the step
/// but still reports triggers and collisions. The colliders on its object and on children without a body
/// of their own move with it; solid ones are pushed out of other solids and lose the speed that drove them in.
/// </summary>
public sealed class Rigidbody : Component
{
    internal int registryIndex = -1;
    internal readonly List<Collider> colliders = new();

    /// <summary>Metres per second, in world space.</summary>
    public Vector3 velocity;

    /// <summary>Not moved by the step (nor by gravity or contacts); the game moves it.</summary>
    public bool isKinematic;

    /// <summary>Falls with <see cref="Physics.gravity"/>. Off unless the game sets it.</summary>
    public bool useGravity;

    /// <summary>Kilograms; only the share of a push between two bodies uses it.</summary>
    public float mass = 1f;

    /// <summary>The body's world position (its transform's).</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    /// <summary>The body's world rotation (its transform's).</summary>
    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Moves the body to <paramref name="target"/> now; its colliders follow at the next step.</summary>
    public void MovePosition(Vector3 target) => transform.position = target;

    /// <summary>Adds an instant change of speed in metres per second (ignored while kinematic).</summary>
    public void AddVelocity(Vector3 change)
    {
        if (!isKinematic) velocity += change;
    }

    protected override void OnEnable() => PhysicsWorld.RegisterBody(this);

    protected override void OnDisable() => PhysicsWorld.UnregisterBody(this);
}
