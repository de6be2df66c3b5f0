using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>Yes-or-no touch tests of a ball against each solid, without normals or square roots: the
/// overlap queries and trigger pairs ask them far more often than anything else.</summary>
internal static class SphereTests
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Touches(Vector3 center, float radius, in WorldShape s)
    {
        switch (s.kind)
        {
            case ShapeKind.Sphere:
            {
                var reach = radius + s.radius;
                return Vector3.DistanceSquared(center, s.center) <= reach * reach;
            }
            case ShapeKind.Capsule:
            {
                var reach = radius + s.radius;
                return Vector3.DistanceSquared(center, Geometry.ClosestOnSegment(center, s.p0, s.p1)) <= reach * reach;
            }
            default:
            {
                var local = s.ToLocal(center);
                return Vector3.DistanceSquared(local, Geometry.ClampToBox(local, s.half)) <= radius * radius;
            }
        }
    }
}
