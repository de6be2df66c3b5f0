using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider's solid in world space, in the form the tests want: a sphere (centre, radius), a capsule
/// (segment <see cref="p0"/>–<see cref="p1"/> swept by a radius) or an oriented box (centre, unit axes,
/// half sizes). A sphere is also a capsule whose segment is one point, which many tests use.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    public Vector3 center;
    public Vector3 p0;
    public Vector3 p1;
    public float radius;
    public Quaternion rotation;
    public Vector3 axisX;
    public Vector3 axisY;
    public Vector3 axisZ;
    public Vector3 half;
    public Bounds bounds;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = MathF.Max(0f, radius);
        return new WorldShape
        {
            kind = ShapeKind.Sphere,
            center = center,
            p0 = center,
            p1 = center,
            radius = r,
            rotation = Quaternion.Identity,
            bounds = new Bounds { center = center, extents = new Vector3(r) },
        };
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = MathF.Max(0f, radius);
        var lo = Vector3.Min(a, b) - new Vector3(r);
        var hi = Vector3.Max(a, b) + new Vector3(r);
        var s = new WorldShape
        {
            kind = ShapeKind.Capsule,
            center = (a + b) * 0.5f,
            p0 = a,
            p1 = b,
            radius = r,
            rotation = Quaternion.Identity,
        };
        s.bounds.SetMinMax(lo, hi);
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var q = Geometry.SafeRotation(rotation);
        var x = Vector3.Transform(Vector3.UnitX, q);
        var y = Vector3.Transform(Vector3.UnitY, q);
        var z = Vector3.Transform(Vector3.UnitZ, q);
        half = Vector3.Abs(half);
        var extents = Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z;
        return new WorldShape
        {
            kind = ShapeKind.Box,
            center = center,
            p0 = center,
            p1 = center,
            rotation = q,
            axisX = x,
            axisY = y,
            axisZ = z,
            half = half,
            bounds = new Bounds { center = center, extents = extents },
        };
    }

    /// <summary>A world point in the box's own frame (box shapes only).</summary>
    public readonly Vector3 ToLocal(Vector3 world) => ToLocalDirection(world - center);

    /// <summary>A world direction in the box's own frame (box shapes only).</summary>
    public readonly Vector3 ToLocalDirection(Vector3 world) =>
        new(Vector3.Dot(world, axisX), Vector3.Dot(world, axisY), Vector3.Dot(world, axisZ));

    /// <summary>A point of the box's own frame in world space (box shapes only).</summary>
    public readonly Vector3 ToWorld(Vector3 local) => center + axisX * local.X + axisY * local.Y + axisZ * local.Z;

    /// <summary>A direction of the box's own frame in world space (box shapes only).</summary>
    public readonly Vector3 ToWorldDirection(Vector3 local) => axisX * local.X + axisY * local.Y + axisZ * local.Z;

    public readonly Vector3 Axis(int i) => i == 0 ? axisX : i == 1 ? axisY : axisZ;
}
