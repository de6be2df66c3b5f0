/*
 * Checks that FrameProfile gathers entries while it is enabled and none while it is off. The tests
 * step the loop a fixed number of times and compare that number with the calls counted under each
 * entry's name. The profile is static, so the constructor clears it along with the loop.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Core;

/// <summary>The frame profile times systems and behaviours only while it is on, as wholes or by type.</summary>
public class FrameProfileTests
{
    private sealed class Ticker : Behaviour
    {
        public int updates;

        protected override void Update() => updates++;
    }

    public FrameProfileTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        FrameProfile.Clear();
    }

    [Theory]
    [InlineData(false, "Behaviours.Update")]
    [InlineData(true, "Ticker.Update")]
    public void WhileOn_EachSystemSlotAndTheBehaviours_AreTimed_AsWholesOrByType(bool byType, string behaviourEntry)
    {
        var ticker = new GameObject("Ticker").AddComponent<Ticker>();
        new GameObject("Ball").AddComponent<SphereCollider>();
        FrameProfile.byBehaviourType = byType;
        FrameProfile.enabled = true;
        // The flags are static and would stay on for later tests if a step threw.
        try
        {
            for (var i = 0; i < 3; i++) EngineLoop.Step(1f / 60f);
        }
        finally
        {
            FrameProfile.enabled = false;
            FrameProfile.byBehaviourType = false;
        }

        // ToDictionary throws on a repeated name, so this also demands one entry per name, with
        // the three frames summed in it.
        var entries = FrameProfile.Entries.ToDictionary(e => e.name);
        Assert.Equal(3, entries["PhysicsSystem.Physics"].calls);
        Assert.Equal(3, entries[behaviourEntry].calls);
        Assert.Equal(byType, entries[behaviourEntry].isBehaviourType);
        Assert.Equal(3, ticker.updates);
    }

    [Fact]
    public void WhileOff_NothingIsTimed()
    {
        new GameObject("Ticker").AddComponent<Ticker>();
        for (var i = 0; i < 3; i++) EngineLoop.Step(1f / 60f);

        Assert.Empty(FrameProfile.Entries);
    }
}
