using System.Diagnostics;
using Engine.Core;
using Game.Runtime;

namespace Bleakmoor.Bench.Simulation;

/// <summary>
/// Times the navigation agents' share of each frame: one clock runs just before the navigation system in
/// the after-Update slot and one just after it (by their order), and the span between them is recorded.
/// </summary>
internal sealed class SlotClock : EngineSystem
{
    private readonly bool opens;
    private readonly SlotClock? opener;
    private readonly FrameStats? stats;
    private long startedAt;

    private SlotClock(bool opens, SlotClock? opener)
    {
        this.opens = opens;
        this.opener = opener;
        if (!opens) stats = new FrameStats(1 << 14);
    }

    /// <summary>Milliseconds of every frame so far (on the closing clock).</summary>
    public FrameStats Stats => stats ?? throw new InvalidOperationException("Read the closing clock.");

    // No other system of the engine sits right beside the navigation system in the slot.
    public override int Order => opens ? SystemOrder.Navigation - 1 : SystemOrder.Navigation + 1;

    /// <summary>The pair of clocks, added to the loop; read the closing one.</summary>
    public static SlotClock Install()
    {
        var open = new SlotClock(true, null);
        var close = new SlotClock(false, open);
        EngineLoop.AddSystem(open);
        EngineLoop.AddSystem(close);
        return close;
    }

    public override void AfterUpdate()
    {
        if (opens)
        {
            startedAt = Stopwatch.GetTimestamp();
            return;
        }
        stats!.Record((float)((Stopwatch.GetTimestamp() - opener!.startedAt) * 1000.0 / Stopwatch.Frequency), 0);
    }
}
