using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A path from the start point through the waypoints, travelled at constant speed: each segment is sampled
/// <c>resolution</c> times to measure its length (more samples, steadier speed on tight curves). The
/// Catmull-Rom ends use mirrored phantom points. Buffers are sized when the path is made, so starting
/// and sampling it allocate nothing.
/// </summary>
internal sealed class TweenPath
{
    private const float SamePointMetres = 1e-4f;

    private readonly Vector3[] waypoints;
    private readonly Vector3[] points;
    private readonly float[] lengths;
    private readonly PathType type;
    private readonly int resolution;
    private int count;

    public TweenPath(Vector3[] waypoints, PathType type, int resolution)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        if (resolution < 1) throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "A path resolution is 1 or more.");
        this.waypoints = (Vector3[])waypoints.Clone();
        this.type = type;
        this.resolution = resolution;
        points = new Vector3[waypoints.Length + 1];
        lengths = new float[waypoints.Length * resolution + 1];
    }

    /// <summary>Fixes the start point and measures the path.</summary>
    public void Begin(Vector3 start)
    {
        points[0] = start;
        count = 1;
        for (var i = 0; i < waypoints.Length; i++)
        {
            // A first waypoint on the start point is the start point, not a segment of no length.
            if (i == 0 && Vector3.DistanceSquared(waypoints[0], start) < SamePointMetres * SamePointMetres) continue;
            points[count++] = waypoints[i];
        }
        var segments = count - 1;
        lengths[0] = 0f;
        var previous = start;
        for (var s = 0; s < segments; s++)
        {
            for (var k = 1; k <= resolution; k++)
            {
                var p = PointOn(s, (float)k / resolution);
                var index = s * resolution + k;
                lengths[index] = lengths[index - 1] + Vector3.Distance(previous, p);
                previous = p;
            }
        }
    }

    /// <summary>The point <paramref name="fraction"/> (0 to 1) of the way along the path's length.</summary>
    public Vector3 Evaluate(float fraction)
    {
        var segments = count - 1;
        if (segments == 0) return points[0];
        var last = segments * resolution;
        var total = lengths[last];
        if (total <= 0f) return points[count - 1];
        var wanted = Math.Clamp(fraction, 0f, 1f) * total;
        // The first sample whose running length reaches the wanted length.
        int lo = 1, hi = last;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (lengths[mid] < wanted) lo = mid + 1;
            else hi = mid;
        }
        var a = lengths[lo - 1];
        var b = lengths[lo];
        var sample = lo - 1 + (b > a ? (wanted - a) / (b - a) : 1f);
        var segment = Math.Min((int)(sample / resolution), segments - 1);
        return PointOn(segment, sample / resolution - segment);
    }

    private Vector3 PointOn(int segment, float u)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (type == PathType.Linear) return p1 + (p2 - p1) * u;
        var p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < count ? points[segment + 2] : 2f * p2 - p1;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
