using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Physics;

/// <summary>
/// Keeps the candidates that touch a ball: into an array (stopping when it is full), into a list, or only
/// counting them (stopping at the capacity). The ball is kept as centre and radius only: sphere overlaps
/// are the most asked query, and a whole solid would be copied on every call.
/// </summary>
internal struct SphereOverlapVisitor : ISlotVisitor
{
    private readonly Vector3 center;
    private readonly Vector128<float> packedCenter;
    private readonly float radius;
    private readonly Collider[]? results;
    private readonly List<Collider>? list;
    private readonly int capacity;

    public int count;

    public SphereOverlapVisitor(Vector3 center, float radius, Collider[]? results, List<Collider>? list, int capacity)
    {
        this.center = center;
        packedCenter = Vector128.Create(center.X, center.Y, center.Z, 0f);
        this.radius = radius;
        this.results = results;
        this.list = list;
        this.capacity = capacity;
        count = 0;
    }

    // The ball against the candidate's bounds first: the corners of the query box let in many that the
    // ball misses, and the bounds are at hand where the full solid is not. (Written so that a NaN lets the
    // candidate through to the exact test, as a skip only on a clear miss.)
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Admits(in ColliderProxy p)
    {
        var gap = packedCenter - Vector128.Min(Vector128.Max(packedCenter, p.min), p.max);
        return !(Vector128.Dot(gap, gap) > radius * radius);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Visit(int slot)
    {
        var grid = PhysicsWorld.Grid;
        if (!SphereTests.Touches(center, radius, in grid.Shapes[slot])) return true;
        var c = grid.Owners[slot]!;
        if (results is not null) results[count] = c;
        list?.Add(c);
        count++;
        return count < capacity;
    }
}
