using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Physics;

/// <summary>One query's broadphase filter, its bounds unpacked once: stamp (each slot once), layer, trigger
/// choice and bounds overlap together, without a branch (which candidates pass is close to random, so every
/// branch would be a likely miss).</summary>
internal readonly struct QueryBox
{
    private readonly Vector128<float> min;
    private readonly Vector128<float> max;
    private readonly int layerMask;
    private readonly bool triggers;
    private readonly int stamp;

    public QueryBox(in Bounds area, int layerMask, bool triggers, int stamp)
    {
        min = Vector128.Create(area.min.X, area.min.Y, area.min.Z, 0f);
        max = Vector128.Create(area.max.X, area.max.Y, area.max.Z, 0f);
        this.layerMask = layerMask;
        this.triggers = triggers;
        this.stamp = stamp;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Admits(ref ColliderProxy p)
    {
        var fresh = p.stamp != stamp;
        p.stamp = stamp;
        var overlaps = Vector128.LessThanOrEqualAll(p.min, max) & Vector128.GreaterThanOrEqualAll(p.max, min);
        return fresh & overlaps & ((p.layerBit & layerMask) != 0) & (triggers | !p.trigger);
    }
}
