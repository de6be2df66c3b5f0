using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Where an oriented box moving along a line first touches a solid. Against a box this is exact: the
/// separating-axis test run over time (the 15 axes of two boxes bound their Minkowski sum). Against a ball
/// or capsule the gap between the moving box and the segment core is a convex function of the distance
/// travelled, so a golden-section search finds its lowest point and a bisection the first touch
/// (to a tenth of a millimetre).
/// </summary>
internal static class BoxSweep
{
    private const float Tolerance = 1e-4f;
    private const float InvPhi = 0.618034f;

    /// <param name="box">The box where the sweep starts.</param>
    /// <param name="dir">Unit direction.</param>
    /// <returns>False when the sweep misses; t = 0 when the box starts touching the target.</returns>
    public static bool Cast(in WorldShape box, Vector3 dir, float maxDistance, in WorldShape target,
        out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        normal = -dir;
        point = box.center;
        if (!ReachableStretch(in box, dir, maxDistance, in target, out var t0, out var t1)) return false;
        return target.kind == ShapeKind.Box
            ? BoxBox(in box, dir, t1, in target, ref t, ref normal, ref point)
            : BoxRound(in box, dir, t0, t1, in target, ref t, ref normal, ref point);
    }

    // The stretch over which the moving box's bounds overlap the target's bounds.
    private static bool ReachableStretch(in WorldShape box, Vector3 dir, float maxDistance, in WorldShape target, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = maxDistance;
        var lo = target.bounds.min - box.bounds.extents;
        var hi = target.bounds.max + box.bounds.extents;
        for (var i = 0; i < 3; i++)
        {
            var o = box.center[i];
            var d = dir[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo[i] || o > hi[i]) return false;
                continue;
            }
            var a = (lo[i] - o) / d;
            var b = (hi[i] - o) / d;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    private static bool BoxBox(in WorldShape box, Vector3 dir, float maxDistance, in WorldShape target,
        ref float t, ref Vector3 normal, ref Vector3 point)
    {
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = Vector3.Zero;
        var enterGap = 0f;
        var offset = target.center - box.center;
        for (var i = 0; i < 15; i++)
        {
            var axis = Penetration.SatAxis(in box, in target, i);
            var lenSq = axis.LengthSquared();
            if (lenSq < 1e-8f) continue;
            axis /= MathF.Sqrt(lenSq);
            var reach = Penetration.Project(in box, axis) + Penetration.Project(in target, axis);
            var gap = Vector3.Dot(offset, axis);
            var speed = Vector3.Dot(dir, axis);
            if (MathF.Abs(speed) < 1e-9f)
            {
                if (MathF.Abs(gap) > reach) return false;
                continue;
            }
            var a = (gap - reach) / speed;
            var b = (gap + reach) / speed;
            if (a > b) (a, b) = (b, a);
            if (a > enter)
            {
                enter = a;
                enterAxis = axis;
                enterGap = gap;
            }
            exit = MathF.Min(exit, b);
            if (enter > exit) return false;
        }
        if (exit < 0f || enter > maxDistance) return false;
        if (enter <= 0f) return true;
        t = enter;
        normal = enterGap > 0f ? -enterAxis : enterAxis;
        point = ShapeQueries.ClosestPoint(in target, box.center + dir * t);
        return true;
    }

    private static bool BoxRound(in WorldShape box, Vector3 dir, float t0, float t1, in WorldShape target,
        ref float t, ref Vector3 normal, ref Vector3 point)
    {
        var la = box.ToLocal(target.p0);
        var lb = box.ToLocal(target.p1);
        var step = box.ToLocalDirection(dir);
        var r = target.radius;
        if (Gap(la, lb, step, 0f, box.half, r) <= 0f) return true;
        // The lowest gap over the reachable stretch.
        var a = t0;
        var b = t1;
        var c = b - (b - a) * InvPhi;
        var d = a + (b - a) * InvPhi;
        var fc = Gap(la, lb, step, c, box.half, r);
        var fd = Gap(la, lb, step, d, box.half, r);
        while (b - a > Tolerance && fc > 0f && fd > 0f)
        {
            if (fc < fd)
            {
                b = d;
                d = c;
                fd = fc;
                c = b - (b - a) * InvPhi;
                fc = Gap(la, lb, step, c, box.half, r);
            }
            else
            {
                a = c;
                c = d;
                fc = fd;
                d = a + (b - a) * InvPhi;
                fd = Gap(la, lb, step, d, box.half, r);
            }
        }
        var touch = fc <= 0f ? c : fd <= 0f ? d : float.NaN;
        if (float.IsNaN(touch)) return false;
        // The first touch lies between the start (apart) and that point (touching).
        var lo = 0f;
        var hi = touch;
        while (hi - lo > Tolerance)
        {
            var mid = (lo + hi) * 0.5f;
            if (Gap(la, lb, step, mid, box.half, r) <= 0f) hi = mid;
            else lo = mid;
        }
        t = hi;
        Contact(in box, la - step * t, lb - step * t, r, dir, out normal, out point);
        // The capsule was moved back instead of the box forward: shift the point to where the box is.
        point += dir * t;
        return true;
    }

    // The gap between the box moved by s and the capsule, in the box's frame (the capsule moves back instead).
    private static float Gap(Vector3 la, Vector3 lb, Vector3 step, float s, Vector3 half, float r) =>
        MathF.Sqrt(Geometry.SegmentBoxSq(la - step * s, lb - step * s, half, out _)) - r;

    private static void Contact(in WorldShape box, Vector3 la, Vector3 lb, float r, Vector3 dir, out Vector3 normal, out Vector3 point)
    {
        Geometry.SegmentBoxSq(la, lb, box.half, out var u);
        var onSegment = la + (lb - la) * u;
        var onBox = Geometry.ClampToBox(onSegment, box.half);
        var towardsBox = onBox - onSegment;
        var len = towardsBox.Length();
        normal = len > 1e-6f ? box.ToWorldDirection(towardsBox / len) : -dir;
        point = box.ToWorld(onSegment) + normal * r;
    }
}
