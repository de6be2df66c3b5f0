using System.Diagnostics;
using Engine.Core;

namespace Bleakmoor.Bench.Simulation;

/// <summary>
/// Times the loop's physics slot: one clock runs first in the slot and one last (by their order), so the
/// span between them is every system's physics step of the frame.
/// </summary>
internal sealed class StepClock : EngineSystem
{
    private readonly bool start;
    private readonly StepClock? opener;
    private long startedAt;

    private StepClock(bool start, StepClock? opener)
    {
        this.start = start;
        this.opener = opener;
    }

    /// <summary>Milliseconds the physics slot took in the last frame.</summary>
    public double LastMs { get; private set; }

    public override int Order => start ? int.MinValue : int.MaxValue;

    /// <summary>The pair of clocks, added to the loop; read the closing one.</summary>
    public static StepClock Install()
    {
        var open = new StepClock(true, null);
        var close = new StepClock(false, open);
        EngineLoop.AddSystem(open);
        EngineLoop.AddSystem(close);
        return close;
    }

    public override void PhysicsStep(float deltaTime)
    {
        if (start)
        {
            startedAt = Stopwatch.GetTimestamp();
            return;
        }
        LastMs = (Stopwatch.GetTimestamp() - opener!.startedAt) * 1000.0 / Stopwatch.Frequency;
    }
}
