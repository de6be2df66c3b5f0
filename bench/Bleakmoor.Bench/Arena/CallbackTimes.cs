using System.Diagnostics;
using Engine.Core;

namespace Bleakmoor.Bench.Arena;

/// <summary>
/// Time the main thread spent inside each callback the frame loop makes (systems' slots, behaviours' Update
/// and LateUpdate, trigger and collision reports, timed routines, instantiations), summed by the callee's type.
/// A callback made inside another (a trigger report inside the physics step) counts for itself, not for the
/// outer one (see <see cref="NestedProbe"/>). Reading the clock twice a call adds to what is timed, most to
/// the behaviour types.
/// </summary>
internal sealed class CallbackTimes : NestedProbe
{
    private readonly Dictionary<Type, (long Ticks, bool System)> byType = new();

    protected override long Read() => Stopwatch.GetTimestamp();

    protected override void Add(object callee, long own)
    {
        var type = callee.GetType();
        var (ticks, _) = byType.GetValueOrDefault(type);
        byType[type] = (ticks + own, callee is EngineSystem);
    }

    /// <summary>Systems, or behaviour and other callee types, costliest first, in milliseconds.</summary>
    public List<(string Name, double Milliseconds)> Costliest(bool systems)
    {
        var list = new List<(string Name, double Milliseconds)>();
        foreach (var (type, (ticks, system)) in byType)
        {
            if (system == systems) list.Add((type.Name, ticks * 1000.0 / Stopwatch.Frequency));
        }
        list.Sort((a, b) => b.Milliseconds.CompareTo(a.Milliseconds));
        return list;
    }
}
