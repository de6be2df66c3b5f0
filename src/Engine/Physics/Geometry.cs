using System.Numerics;

namespace Engine.Physics;

/// <summary>Closest points and distances between points, segments and boxes: the base of every test.</summary>
internal static class Geometry
{
    /// <summary>Below this many metres two points count as one.</summary>
    public const float Epsilon = 1e-6f;

    /// <summary>A unit rotation; a zero or broken quaternion counts as no rotation.</summary>
    public static Quaternion SafeRotation(Quaternion q)
    {
        var len = q.LengthSquared();
        if (len < 1e-12f || !float.IsFinite(len)) return Quaternion.Identity;
        return MathF.Abs(len - 1f) < 1e-5f ? q : Quaternion.Normalize(q);
    }

    /// <summary>The direction made unit length (left as it is when it already is, which spares rays given a
    /// unit direction the square root), or zero when it is too short or not finite.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        var sq = v.LengthSquared();
        if (MathF.Abs(sq - 1f) < 1e-6f) return v;
        return sq > 1e-10f && float.IsFinite(sq) ? v / MathF.Sqrt(sq) : Vector3.Zero;
    }

    /// <summary>The parameter in [0, 1] of the point of segment a–b nearest to <paramref name="p"/>.</summary>
    public static float SegmentParameter(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < Epsilon * Epsilon) return 0f;
        return Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b) => a + (b - a) * SegmentParameter(p, a, b);

    /// <summary>The nearest points of segments p1–q1 and p2–q2 (their squared distance is returned).</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        const float tiny = Epsilon * Epsilon;
        if (a <= tiny && e <= tiny)
        {
            c1 = p1;
            c2 = p2;
            return Vector3.DistanceSquared(c1, c2);
        }
        if (a <= tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    /// <summary>The point of an origin-centred box of half sizes <paramref name="half"/> nearest to <paramref name="p"/>.</summary>
    public static Vector3 ClampToBox(Vector3 p, Vector3 half) => Vector3.Clamp(p, -half, half);

    /// <summary>
    /// Squared distance between segment a–b and an origin-centred box, exactly: the distance is a convex,
    /// piecewise quadratic function of the segment parameter, with pieces that change where the segment
    /// crosses a face plane; each piece is minimised in closed form. <paramref name="t"/> is the parameter
    /// of the nearest point on the segment.
    /// </summary>
    public static float SegmentBoxSq(Vector3 a, Vector3 b, Vector3 half, out float t)
    {
        var d = b - a;
        Span<float> cuts = stackalloc float[8];
        var n = 0;
        cuts[n++] = 0f;
        for (var i = 0; i < 3; i++)
        {
            var di = d[i];
            if (MathF.Abs(di) < 1e-12f) continue;
            AddCut(cuts, ref n, (half[i] - a[i]) / di);
            AddCut(cuts, ref n, (-half[i] - a[i]) / di);
        }
        cuts[n++] = 1f;
        SortSmall(cuts[..n]);
        var best = float.MaxValue;
        t = 0f;
        for (var k = 0; k + 1 < n; k++)
        {
            var piece = MinimisePiece(a, d, half, cuts[k], cuts[k + 1], out var tk);
            if (piece < best)
            {
                best = piece;
                t = tk;
            }
        }
        return best;
    }

    private static void AddCut(Span<float> cuts, ref int n, float value)
    {
        if (value > 0f && value < 1f) cuts[n++] = value;
    }

    private static void SortSmall(Span<float> values)
    {
        for (var i = 1; i < values.Length; i++)
        {
            var v = values[i];
            var j = i - 1;
            while (j >= 0 && values[j] > v)
            {
                values[j + 1] = values[j];
                j--;
            }
            values[j + 1] = v;
        }
    }

    // On [t0, t1] each axis is either inside its slab (adds nothing) or beyond one face (adds a square).
    private static float MinimisePiece(Vector3 a, Vector3 d, Vector3 half, float t0, float t1, out float t)
    {
        var mid = a + d * ((t0 + t1) * 0.5f);
        float qa = 0f, qb = 0f, qc = 0f;
        for (var i = 0; i < 3; i++)
        {
            float offset;
            if (mid[i] > half[i]) offset = a[i] - half[i];
            else if (mid[i] < -half[i]) offset = a[i] + half[i];
            else continue;
            qa += d[i] * d[i];
            qb += offset * d[i];
            qc += offset * offset;
        }
        t = qa > 1e-12f ? Math.Clamp(-qb / qa, t0, t1) : t0;
        return MathF.Max(0f, qa * t * t + 2f * qb * t + qc);
    }
}
