using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// How deep two solids overlap and which way to push the first out of the second. The depth is signed:
/// positive when they overlap, zero when they touch, negative (the gap, exact for balls and capsules,
/// a lower bound for two boxes) when apart. The normal is unit length and points from b towards a.
/// </summary>
internal static class Penetration
{
    public static float Solve(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (a.kind != ShapeKind.Box)
        {
            return b.kind != ShapeKind.Box ? RoundRound(in a, in b, out normal) : RoundBox(in a, in b, out normal);
        }
        if (b.kind != ShapeKind.Box)
        {
            var depth = RoundBox(in b, in a, out var n);
            normal = -n;
            return depth;
        }
        return BoxBox(in a, in b, out normal);
    }

    // Balls and capsules are segments with a radius: the gap is that of the segments less both radii.
    private static float RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var sq = Geometry.SegmentSegment(a.p0, a.p1, b.p0, b.p1, out var ca, out var cb);
        var dist = MathF.Sqrt(sq);
        if (dist > 1e-6f) normal = (ca - cb) / dist;
        else normal = FallbackNormal(a.p1 - a.p0, b.p1 - b.p0);
        return a.radius + b.radius - dist;
    }

    // A ball or capsule against a box, in the box's frame.
    private static float RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal)
    {
        var la = box.ToLocal(round.p0);
        var lb = box.ToLocal(round.p1);
        var sq = Geometry.SegmentBoxSq(la, lb, box.half, out var t);
        if (sq > 1e-12f)
        {
            var onSegment = la + (lb - la) * t;
            var onBox = Geometry.ClampToBox(onSegment, box.half);
            var dist = MathF.Sqrt(sq);
            normal = box.ToWorldDirection((onSegment - onBox) / dist);
            return round.radius - dist;
        }
        return DeepInBox(la, lb, round.radius, in box, out normal);
    }

    // The core segment is inside the box: push out through the face that needs the shortest push.
    private static float DeepInBox(Vector3 la, Vector3 lb, float radius, in WorldShape box, out Vector3 normal)
    {
        var best = float.MaxValue;
        var localNormal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var lo = MathF.Min(la[i], lb[i]);
            var hi = MathF.Max(la[i], lb[i]);
            var up = box.half[i] - lo + radius;
            var down = hi + box.half[i] + radius;
            if (up < best)
            {
                best = up;
                localNormal = Unit(i, 1f);
            }
            if (down < best)
            {
                best = down;
                localNormal = Unit(i, -1f);
            }
        }
        normal = box.ToWorldDirection(localNormal);
        return best;
    }

    // Separating axes of two boxes: their six face normals and the nine edge crosses.
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var d = a.center - b.center;
        var best = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 15; i++)
        {
            var axis = SatAxis(in a, in b, i);
            var lenSq = axis.LengthSquared();
            if (lenSq < 1e-8f) continue;
            axis /= MathF.Sqrt(lenSq);
            var s = Vector3.Dot(d, axis);
            var overlap = Project(in a, axis) + Project(in b, axis) - MathF.Abs(s);
            if (overlap < best)
            {
                best = overlap;
                normal = s >= 0f ? axis : -axis;
                if (overlap < 0f) return overlap;
            }
        }
        return best;
    }

    /// <summary>The i-th candidate separating axis of two boxes (not unit length for the crosses).</summary>
    public static Vector3 SatAxis(in WorldShape a, in WorldShape b, int i)
    {
        if (i < 3) return a.Axis(i);
        if (i < 6) return b.Axis(i - 3);
        var k = i - 6;
        return Vector3.Cross(a.Axis(k / 3), b.Axis(k % 3));
    }

    /// <summary>Half the length of the box's shadow on a unit axis.</summary>
    public static float Project(in WorldShape box, Vector3 axis) =>
        box.half.X * MathF.Abs(Vector3.Dot(box.axisX, axis))
        + box.half.Y * MathF.Abs(Vector3.Dot(box.axisY, axis))
        + box.half.Z * MathF.Abs(Vector3.Dot(box.axisZ, axis));

    private static Vector3 Unit(int axis, float sign) => axis switch
    {
        0 => new Vector3(sign, 0f, 0f),
        1 => new Vector3(0f, sign, 0f),
        _ => new Vector3(0f, 0f, sign),
    };

    // Two cores that meet: push sideways from the first core's axis, or up when it has none.
    private static Vector3 FallbackNormal(Vector3 axisA, Vector3 axisB)
    {
        var axis = axisA.LengthSquared() > 1e-12f ? axisA : axisB;
        if (axis.LengthSquared() < 1e-12f) return Vector3.UnitY;
        var side = Vector3.Cross(axis, Vector3.UnitY);
        if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(axis, Vector3.UnitX);
        return Vector3.Normalize(side);
    }
}
