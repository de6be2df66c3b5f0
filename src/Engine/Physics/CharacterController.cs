using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it stops at solid colliders and slides along them,
/// steps up ledges no higher than <see cref="stepOffset"/>, does not climb slopes steeper than
/// <see cref="slopeLimit"/>, and knows whether it stands on ground. Triggers do not block it; its overlaps
/// with them are reported by the physics step to the behaviours of both objects. It does not fall by
/// itself: the caller adds gravity to the move. Switching it off and on around setting the transform's
/// position is the way to teleport (though a plain position change is kept too: the controller always
/// starts from where its transform stands).
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 localCenter;
    private float localRadius = 0.5f;
    private float localHeight = 2f;

    /// <summary>The middle of the capsule in the object's own frame (metres).</summary>
    public Vector3 center
    {
        get => localCenter;
        set { localCenter = value; ShapeChanged(); }
    }

    /// <summary>Metres; may change at run time (a broader form, say).</summary>
    public float radius
    {
        get => localRadius;
        set { localRadius = MathF.Max(0f, value); ShapeChanged(); }
    }

    /// <summary>Tip to tip in metres; below twice the radius the capsule is a ball.</summary>
    public float height
    {
        get => localHeight;
        set { localHeight = MathF.Max(0f, value); ShapeChanged(); }
    }

    /// <summary>Metres of contact tolerance: a surface this close counts as touched (ground, walls).</summary>
    public float skinWidth = 0.08f;

    /// <summary>The highest ledge, in metres, that the controller walks up onto.</summary>
    public float stepOffset = 0.3f;

    /// <summary>The steepest walkable slope in degrees from level ground.</summary>
    public float slopeLimit = 45f;

    /// <summary>Moves shorter than this many metres are skipped (they would only jitter).</summary>
    public float minMoveDistance;

    /// <summary>True when the last <see cref="Move"/> ended on walkable ground.</summary>
    public bool isGrounded { get; internal set; }

    /// <summary>Where the last <see cref="Move"/> touched something.</summary>
    public CollisionFlags collisionFlags { get; internal set; }

    /// <summary>The distance the last <see cref="Move"/> really went, per second of that frame (metres per second).</summary>
    public Vector3 velocity { get; internal set; }

    /// <summary>
    /// Moves by <paramref name="motion"/> metres (world space), colliding with solids on the layers this
    /// controller's layer collides with: blocked parts of the move slide along the surface. Does nothing
    /// while the controller is switched off or its object is inactive.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!live || !float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
            return CollisionFlags.None;
        var start = transform.position;
        var flags = CollisionFlags.None;
        if (motion.LengthSquared() >= minMoveDistance * minMoveDistance)
        {
            flags = ControllerMotion.Move(this, motion);
            collisionFlags = flags;
            isGrounded = (flags & CollisionFlags.Below) != 0;
        }
        var dt = Time.deltaTime;
        velocity = dt > 0f ? (transform.position - start) / dt : Vector3.Zero;
        return flags;
    }

    protected override void OnEnable()
    {
        isGrounded = false;
        collisionFlags = CollisionFlags.None;
        velocity = Vector3.Zero;
        base.OnEnable();
    }

    internal override WorldShape ComputeShape() => CapsuleAt(transform.position);

    /// <summary>The capsule with the object standing at <paramref name="position"/> (always upright).</summary>
    internal WorldShape CapsuleAt(Vector3 position)
    {
        var t = transform;
        var s = t.lossyScale;
        var r = localRadius * MaxAbs(s.X, s.Z);
        var half = MathF.Max(0f, localHeight * MathF.Abs(s.Y) * 0.5f - r);
        var c = position + Vector3.Transform(localCenter * s, t.rotation);
        return WorldShape.Capsule(c - Vector3.UnitY * half, c + Vector3.UnitY * half, r);
    }
}
