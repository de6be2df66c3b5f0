using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Keeps the candidates that touch a ball: into an array (stopping when it is full), into a list, or only
/// counting them (stopping at the capacity). The ball is kept as centre and radius only: sphere overlaps
/// are the most asked query, and a whole solid would be copied on every call.
/// </summary>
internal struct SphereOverlapVisitor : ISlotVisitor
{
    private readonly Vector3 center;
    private readonly float radius;
    private readonly Collider[]? results;
    private readonly List<Collider>? list;
    private readonly int capacity;

    public int count;

    public SphereOverlapVisitor(Vector3 center, float radius, Collider[]? results, List<Collider>? list, int capacity)
    {
        this.center = center;
        this.radius = radius;
        this.results = results;
        this.list = list;
        this.capacity = capacity;
        count = 0;
    }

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
