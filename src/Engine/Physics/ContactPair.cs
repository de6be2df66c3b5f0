using Engine.Core;

namespace Engine.Physics;

/// <summary>Two colliders that overlap in a step; <see cref="a"/> is the one that registered first.</summary>
internal struct ContactPair
{
    /// <summary>Both registration numbers, the lower one in the high half: the pair's sort key.</summary>
    public long key;
    public Collider a;
    public Collider b;

    /// <summary>The body's object when it is not the collider's own (it hears the reports too).</summary>
    public GameObject? ownerA;
    public GameObject? ownerB;

    /// <summary>A trigger pair (enter, stay, exit) rather than a collision of two solids (enter only).</summary>
    public bool trigger;

    /// <summary>Left out of the next step's comparison: a side went away while the reports went out.</summary>
    public bool dropped;
}
