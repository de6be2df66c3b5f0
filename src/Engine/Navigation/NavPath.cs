using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A walkable route as corner points: the first is where it starts, the last where it ends, and the
/// straight legs between them keep to walkable cells. The buffer grows when a longer path needs it and is
/// reused afterwards, so following and replacing paths allocates nothing in steady state.
/// </summary>
public sealed class NavPath
{
    private Vector3[] points = new Vector3[8];

    /// <summary>Complete, partial (ends at the reachable point nearest the destination) or invalid.</summary>
    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>How many corners the path has (0 when invalid).</summary>
    public int cornerCount { get; private set; }

    /// <summary>The corner at <paramref name="index"/> (0 to <see cref="cornerCount"/> − 1).</summary>
    public Vector3 this[int index]
    {
        get
        {
            if ((uint)index >= (uint)cornerCount) throw new ArgumentOutOfRangeException(nameof(index));
            return points[index];
        }
    }

    /// <summary>Copies as many corners as fit into <paramref name="results"/>; returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var n = Math.Min(results.Length, cornerCount);
        Array.Copy(points, results, n);
        return n;
    }

    /// <summary>Length of the whole path in metres, on the XZ plane.</summary>
    public float Length()
    {
        var sum = 0f;
        for (var i = 1; i < cornerCount; i++) sum += FlatDistance(points[i - 1], points[i]);
        return sum;
    }

    public void Clear()
    {
        cornerCount = 0;
        status = NavMeshPathStatus.PathInvalid;
    }

    internal Vector3[] Points => points;

    internal void Add(Vector3 corner)
    {
        if (cornerCount == points.Length) Array.Resize(ref points, points.Length * 2);
        points[cornerCount++] = corner;
    }

    internal void SetLast(Vector3 corner) => points[cornerCount - 1] = corner;

    internal void CopyFrom(NavPath other)
    {
        cornerCount = 0;
        for (var i = 0; i < other.cornerCount; i++) Add(other.points[i]);
        status = other.status;
    }

    internal static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
