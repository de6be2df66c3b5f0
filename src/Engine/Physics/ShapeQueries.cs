using System.Numerics;

namespace Engine.Physics;

/// <summary>Nearest points on solids.</summary>
internal static class ShapeQueries
{
    /// <summary>The point of the solid nearest to <paramref name="p"/>; <paramref name="p"/> itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.kind == ShapeKind.Box) return s.ToWorld(Geometry.ClampToBox(s.ToLocal(p), s.half));
        var core = Geometry.ClosestOnSegment(p, s.p0, s.p1);
        var offset = p - core;
        var dist = offset.Length();
        return dist <= s.radius ? p : core + offset / dist * s.radius;
    }
}
