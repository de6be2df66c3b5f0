namespace Engine.Physics;

/// <summary>
/// Keeps the candidates whose exact shape touches a probe solid (a box): into an array (stopping when it
/// is full) or only counting them (stopping at the capacity). Balls use <see cref="SphereOverlapVisitor"/>.
/// </summary>
internal struct OverlapVisitor : ISlotVisitor
{
    private readonly WorldShape probe;
    private readonly Collider[]? results;
    private readonly int capacity;

    public int count;

    public OverlapVisitor(in WorldShape probe, Collider[]? results, int capacity)
    {
        this.probe = probe;
        this.results = results;
        this.capacity = capacity;
        count = 0;
    }

    public readonly bool Admits(in ColliderProxy p) => true;

    public bool Visit(int slot)
    {
        var grid = PhysicsWorld.Grid;
        if (Penetration.Solve(in probe, in grid.Shapes[slot], out _) < 0f) return true;
        var c = grid.Owners[slot]!;
        if (results is not null) results[count] = c;
        count++;
        return count < capacity;
    }
}
