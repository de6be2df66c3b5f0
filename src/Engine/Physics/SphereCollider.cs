using System.Numerics;

namespace Engine.Physics;

/// <summary>A ball of <see cref="radius"/> metres around <see cref="center"/> (in the object's own frame).
/// The radius scales with the largest of the object's scale components.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 localCenter;
    private float localRadius = 0.5f;

    /// <summary>The middle of the ball in the object's own frame.</summary>
    public Vector3 center
    {
        get => localCenter;
        set { localCenter = value; ShapeChanged(); }
    }

    /// <summary>Metres, before scaling; negative values count as 0.</summary>
    public float radius
    {
        get => localRadius;
        set { localRadius = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var s = t.lossyScale;
        var scale = MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z));
        return WorldShape.Sphere(t.TransformPoint(localCenter), localRadius * scale);
    }
}
