namespace Engine.Physics;

/// <summary>
/// Collects the colliders that may pair with one collider in the step: all of them, or for a collider that
/// neither moves by itself nor is a trigger (an enemy's kinematic body), only triggers and colliders of
/// bodies that do move by themselves, told from the broadphase's flags without touching the rest (in a
/// crowd most neighbours are such bodies, and none of them pairs).
/// </summary>
internal readonly struct PairCandidateVisitor : ISlotVisitor
{
    private readonly List<Collider> into;
    private readonly bool onlyMovers;

    public PairCandidateVisitor(List<Collider> into, bool onlyMovers)
    {
        this.into = into;
        this.onlyMovers = onlyMovers;
    }

    public bool Admits(in ColliderProxy p) => !onlyMovers | p.trigger | p.dynamic;

    public bool Visit(int slot)
    {
        into.Add(PhysicsWorld.Grid.Owners[slot]!);
        return true;
    }
}
