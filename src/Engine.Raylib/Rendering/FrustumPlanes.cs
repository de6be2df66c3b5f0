/*
 * Takes six inward-facing planes from the matrix once, then tests spheres by signed distance to
 * each; one beyond a corner can still pass.
 */
using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>The six planes of a view, taken from its (row-vector) world-to-clip matrix, for culling spheres.</summary>
internal readonly struct FrustumPlanes
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public FrustumPlanes(Matrix4x4 m)
    {
        // With row vectors, clip x is the point dotted with the first column, so columns are
        // gathered, not rows.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Inside means -w <= x <= w, so w + x >= 0 bounds the left.
        left = Normalise(c4 + c1);
        right = Normalise(c4 - c1);
        bottom = Normalise(c4 + c2);
        top = Normalise(c4 - c2);
        near = Normalise(c4 + c3);
        far = Normalise(c4 - c3);
    }

    /// <summary>False only when the sphere lies wholly outside one plane.</summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Side(left, centre) >= -radius && Side(right, centre) >= -radius && Side(bottom, centre) >= -radius &&
        Side(top, centre) >= -radius && Side(near, centre) >= -radius && Side(far, centre) >= -radius;

    private static float Side(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Normalise(Vector4 plane)
    {
        var length = MathF.Sqrt(plane.X * plane.X + plane.Y * plane.Y + plane.Z * plane.Z);
        // W is divided too, so Side gives distances comparable with a radius: (0, 0, 2, 6) becomes
        // (0, 0, 1, 3).
        return length > 1e-12f ? plane / length : plane;
    }
}
