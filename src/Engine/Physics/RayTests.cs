using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Where a ray first enters a solid. A ray that starts inside a solid does not hit it (it is already
/// there), as the game's line-of-sight checks expect when they start inside the caster's own collider.
/// </summary>
internal static class RayTests
{
    /// <param name="dir">Unit direction.</param>
    /// <param name="t">Metres from the origin to the entry point.</param>
    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        return s.kind switch
        {
            ShapeKind.Sphere => Sphere(s.center, s.radius, origin, dir, maxDistance, out t, out normal),
            ShapeKind.Capsule => Capsule(s.p0, s.p1, s.radius, origin, dir, maxDistance, out t, out normal),
            _ => Box(in s, origin, dir, maxDistance, out t, out normal),
        };
    }

    public static bool Sphere(Vector3 c, float r, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        var m = origin - c;
        var cq = Vector3.Dot(m, m) - r * r;
        if (cq <= 0f) return false;
        var b = Vector3.Dot(m, dir);
        if (b > 0f) return false;
        var disc = b * b - cq;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        t = MathF.Max(t, 0f);
        normal = Geometry.SafeNormalize(origin + dir * t - c);
        return true;
    }

    public static bool Capsule(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        if (Vector3.DistanceSquared(origin, Geometry.ClosestOnSegment(origin, a, b)) <= r * r) return false;
        var best = float.MaxValue;
        var found = false;
        if (Cylinder(a, b, r, origin, dir, out var tc) && tc <= maxDistance)
        {
            best = tc;
            found = true;
        }
        if (Sphere(a, r, origin, dir, maxDistance, out var ta, out _) && ta < best)
        {
            best = ta;
            found = true;
        }
        if (Sphere(b, r, origin, dir, maxDistance, out var tb, out _) && tb < best)
        {
            best = tb;
            found = true;
        }
        if (!found) return false;
        t = best;
        var p = origin + dir * t;
        normal = Geometry.SafeNormalize(p - Geometry.ClosestOnSegment(p, a, b));
        return true;
    }

    // The side of the capsule between its end caps; the caps are the two balls.
    private static bool Cylinder(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, out float t)
    {
        t = 0f;
        var axis = b - a;
        var len = axis.Length();
        if (len < 1e-6f) return false;
        axis /= len;
        var m = origin - a;
        var dPerp = dir - axis * Vector3.Dot(dir, axis);
        var mPerp = m - axis * Vector3.Dot(m, axis);
        var qa = Vector3.Dot(dPerp, dPerp);
        if (qa < 1e-12f) return false;
        var qb = Vector3.Dot(mPerp, dPerp);
        var qc = Vector3.Dot(mPerp, mPerp) - r * r;
        var disc = qb * qb - qa * qc;
        if (disc < 0f) return false;
        t = (-qb - MathF.Sqrt(disc)) / qa;
        if (t < 0f) return false;
        var along = Vector3.Dot(m + dir * t, axis);
        return along >= 0f && along <= len;
    }

    // Slabs in the box's own frame; the normal is that of the slab entered last. Written out per axis:
    // indexing a vector by a variable costs more than the whole test.
    public static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        var o = s.ToLocal(origin);
        var d = s.ToLocalDirection(dir);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        if (!Slab(o.X, d.X, s.half.X, 0, ref enter, ref exit, ref axis, ref sign)) return false;
        if (!Slab(o.Y, d.Y, s.half.Y, 1, ref enter, ref exit, ref axis, ref sign)) return false;
        if (!Slab(o.Z, d.Z, s.half.Z, 2, ref enter, ref exit, ref axis, ref sign)) return false;
        // An origin inside (or on) the box: the entry is behind it.
        if (enter <= 0f || enter > maxDistance || axis < 0) return false;
        t = enter;
        normal = s.Axis(axis) * sign;
        return true;
    }

    private static bool Slab(float o, float d, float h, int index, ref float enter, ref float exit, ref int axis, ref float sign)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= -h && o <= h;
        var inv = 1f / d;
        var near = (-h - o) * inv;
        var far = (h - o) * inv;
        var facing = -1f;
        if (near > far)
        {
            (near, far) = (far, near);
            facing = 1f;
        }
        if (near > enter)
        {
            enter = near;
            axis = index;
            sign = facing;
        }
        exit = MathF.Min(exit, far);
        return enter <= exit;
    }
}
