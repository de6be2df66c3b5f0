/*
 * Counts what a probe hears while the engine loop runs three frames, once with the probe set and
 * once after it was removed. Recorder tallies the calls for each callee and tracks how deeply they
 * nest, and Ticker counts its own ticks for comparison.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Core;

/// <summary>A probe on the frame loop hears each system slot and each behaviour tick, paired, and only while set.</summary>
public class CallbackProbeTests
{
    private sealed class Ticker : Behaviour
    {
        public int updates;

        protected override void Update() => updates++;

        protected override void LateUpdate() => updates++;
    }

    /// <summary>
    /// Leave does not look at its callee. Pairing shows in the depth instead: it must end at 0 and
    /// never pass 1.
    /// </summary>
    private sealed class Recorder : ICallbackProbe
    {
        public readonly Dictionary<object, int> entered = new();
        public int depth;
        public int deepest;

        public void Enter(object callee)
        {
            entered[callee] = entered.GetValueOrDefault(callee) + 1;
            depth++;
            deepest = Math.Max(deepest, depth);
        }

        public void Leave(object callee) => depth--;
    }

    public CallbackProbeTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void WhileSet_EverySlotAndTick_IsEnteredAndLeft()
    {
        var ticker = new GameObject("Ticker").AddComponent<Ticker>();
        new GameObject("Ball").AddComponent<SphereCollider>();
        var probe = new Recorder();
        EngineLoop.Probe = probe;
        try
        {
            for (var i = 0; i < 3; i++) EngineLoop.Step(1f / 60f);
        }
        finally
        {
            // The probe is static, so it is cleared even when a step throws; otherwise later tests
            // would report to it.
            EngineLoop.Probe = null;
        }

        // Update and LateUpdate each frame; every system once in each of its four slots.
        Assert.Equal(6, probe.entered[ticker]);
        Assert.Equal(6, ticker.updates);
        var physics = Assert.Single(probe.entered.Keys.OfType<EngineSystem>(), s => s.GetType().Name == "PhysicsSystem");
        // Three frames times four slots.
        Assert.Equal(12, probe.entered[physics]);
        Assert.Equal(0, probe.depth);
        // A depth of 1 means that no callee is entered while another is still open.
        Assert.Equal(1, probe.deepest);
    }

    [Fact]
    public void Unset_TheLoopRunsAsUsual()
    {
        var ticker = new GameObject("Ticker").AddComponent<Ticker>();
        var probe = new Recorder();
        EngineLoop.Probe = probe;
        // Cleared before the first step, so the probe must hear nothing while the ticker still
        // gets its 6 ticks.
        EngineLoop.Probe = null;
        for (var i = 0; i < 3; i++) EngineLoop.Step(1f / 60f);

        Assert.Empty(probe.entered);
        Assert.Equal(6, ticker.updates);
    }
}
