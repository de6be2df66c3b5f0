using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A capsule: a cylinder of <see cref="radius"/> capped by two half balls, <see cref="height"/> metres from
/// tip to tip along the object's own X, Y or Z axis (<see cref="direction"/> 0, 1 or 2). A height below
/// twice the radius gives a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 localCenter;
    private float localRadius = 0.5f;
    private float localHeight = 2f;
    private int axis = 1;

    /// <summary>The middle of the capsule in the object's own frame.</summary>
    public Vector3 center
    {
        get => localCenter;
        set { localCenter = value; ShapeChanged(); }
    }

    /// <summary>Metres, before scaling.</summary>
    public float radius
    {
        get => localRadius;
        set { localRadius = value; ShapeChanged(); }
    }

    /// <summary>Tip to tip in metres, before scaling.</summary>
    public float height
    {
        get => localHeight;
        set { localHeight = value; ShapeChanged(); }
    }

    /// <summary>The object's own axis the capsule lies along: 0 = X, 1 = Y (the default), 2 = Z.</summary>
    public int direction
    {
        get => axis;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "The direction is 0 (X), 1 (Y) or 2 (Z).");
            axis = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var s = t.lossyScale;
        var along = MathF.Abs(s[axis]);
        var across = axis switch { 0 => MaxAbs(s.Y, s.Z), 1 => MaxAbs(s.X, s.Z), _ => MaxAbs(s.X, s.Y) };
        var r = MathF.Max(0f, localRadius * across);
        var halfSegment = MathF.Max(0f, localHeight * along * 0.5f - r);
        var localAxis = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        var worldAxis = Vector3.Transform(localAxis, t.rotation);
        var c = t.TransformPoint(localCenter);
        return WorldShape.Capsule(c - worldAxis * halfSegment, c + worldAxis * halfSegment, r);
    }
}
