using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Which kinds of collider pair in the step when they overlap: a body that does not move by itself (kinematic,
/// as a walking enemy's) pairs with triggers and with bodies that do, never with another such body or a wall;
/// layers that are told not to touch never pair.
/// </summary>
public class BodyPairTests
{
    public BodyPairTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    public enum Other { KinematicBody, Wall, StaticTrigger, KinematicTrigger, DynamicBody }

    [Theory]
    [InlineData(Other.KinematicBody, false, null)]
    [InlineData(Other.Wall, false, null)]
    [InlineData(Other.StaticTrigger, false, "Enter:Other")]
    [InlineData(Other.KinematicTrigger, false, "Enter:Other")]
    [InlineData(Other.DynamicBody, false, "Hit:Other")]
    [InlineData(Other.StaticTrigger, true, null)]
    [InlineData(Other.DynamicBody, true, null)]
    public void AKinematicBody_PairsOnlyWithTriggersAndMovingBodies_OnLayersThatTouch(Other kind, bool layersIgnored, string? first)
    {
        if (layersIgnored) Engine.Physics.Physics.IgnoreLayerCollision(TestLayers.Walkers, TestLayers.Props);
        var walker = Build.Sphere("Walker", Vector3.Zero, 0.5f, TestLayers.Walkers);
        walker.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var log = walker.gameObject.AddComponent<TriggerLog>();
        var other = Build.Sphere("Other", new Vector3(0.6f, 0f, 0f), 0.5f, TestLayers.Props, trigger: kind is Other.StaticTrigger or Other.KinematicTrigger);
        if (kind is Other.KinematicBody or Other.KinematicTrigger) other.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        if (kind is Other.DynamicBody) other.gameObject.AddComponent<Rigidbody>();

        Build.Frames(2);

        Assert.Equal(first, log.lines.FirstOrDefault());
    }

    [Fact]
    public void ABodyTurnedDynamic_StartsPairingAtTheNextStep()
    {
        var walker = Build.Sphere("Walker", Vector3.Zero, 0.5f, TestLayers.Walkers);
        walker.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var log = walker.gameObject.AddComponent<TriggerLog>();
        var other = Build.Sphere("Other", new Vector3(0.6f, 0f, 0f), 0.5f, TestLayers.Props);
        var body = other.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = true;
        Build.Frames(2);
        Assert.Empty(log.lines);

        body.isKinematic = false;
        Build.Frames(1);

        Assert.Equal("Hit:Other", Assert.Single(log.lines));
    }
}
