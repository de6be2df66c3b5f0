using System.Runtime.Intrinsics;

namespace Engine.Physics;

/// <summary>
/// What the broadphase keeps of one collider, packed together so a query can turn most candidates away
/// without touching the collider itself: its bounds (as vectors, X Y Z and a zero, so one compare tests
/// all three axes), layer bit, trigger and dynamic flags, cells, and the stamp of the last query that saw it. Layer and
/// flags are as of the collider's last sync (a physics step, a move, a sync call, or its registration).
/// </summary>
internal struct ColliderProxy
{
    public Vector128<float> min;
    public Vector128<float> max;
    public int layerBit;
    public bool trigger;
    // On a body that is not kinematic: only such a body or a trigger pairs with a collider that neither moves by
    // itself nor is a trigger.
    public bool dynamic;
    public int stamp;
    public GridSpan span;

    public readonly float MinX => min.GetElement(0);
    public readonly float MinY => min.GetElement(1);
    public readonly float MinZ => min.GetElement(2);
    public readonly float MaxX => max.GetElement(0);
    public readonly float MaxY => max.GetElement(1);
    public readonly float MaxZ => max.GetElement(2);

    public readonly bool Passes(int layerMask, bool triggers) => (layerBit & layerMask) != 0 && (triggers || !trigger);
}
