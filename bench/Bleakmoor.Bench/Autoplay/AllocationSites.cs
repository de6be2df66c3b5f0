using Engine.Core;

namespace Bleakmoor.Bench.Autoplay;

/// <summary>
/// Bytes the main thread allocated inside each callback the frame loop makes (behaviours' Update, LateUpdate,
/// trigger and collision reports, timed routines; systems' slots), summed by the callee's type. A callback
/// made inside another (a trigger report inside the physics step) counts for itself, not for the outer one;
/// so does an object made from a template, counted by the template.
/// One dictionary entry per type, made the first time that type is met; later calls only add.
/// </summary>
public sealed class AllocationSites : NestedProbe
{
    // By the callee's type, or by the template for an instantiation.
    private readonly Dictionary<object, (long Bytes, long Calls)> byKey = new();

    protected override long Read() => GC.GetAllocatedBytesForCurrentThread();

    protected override void Add(object callee, long own)
    {
        if (own == 0) return;
        object key = callee is Template ? callee : callee.GetType();
        var (bytes, calls) = byKey.GetValueOrDefault(key);
        byKey[key] = (bytes + own, calls + 1);
    }

    /// <summary>The <paramref name="count"/> callees that allocated most, most first, with the calls that allocated.</summary>
    public IReadOnlyList<(string Name, long Bytes, long Calls)> Top(int count)
    {
        var sorted = new List<(string Name, long Bytes, long Calls)>(byKey.Count);
        foreach (var (key, (bytes, calls)) in byKey) sorted.Add((key is Template t ? $"template {t.name}" : ((Type)key).Name, bytes, calls));
        sorted.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
        return sorted.Count <= count ? sorted : sorted.GetRange(0, count);
    }
}
