namespace Engine.Physics;

/// <summary>Collects the candidate colliders themselves (for the step's own passes).</summary>
internal readonly struct GatherVisitor : ISlotVisitor
{
    private readonly List<Collider> into;

    public GatherVisitor(List<Collider> into) => this.into = into;

    public readonly bool Admits(in ColliderProxy p) => true;

    public bool Visit(int slot)
    {
        into.Add(PhysicsWorld.Grid.Owners[slot]!);
        return true;
    }
}
