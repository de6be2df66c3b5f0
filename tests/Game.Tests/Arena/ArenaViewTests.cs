using System.Numerics;
using Code.Infrastructure.EnvironmentUtils;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Arena;

/// <summary>The walls between the camera and the character turn see-through, and back when it walks on.</summary>
public class ArenaViewTests
{
    [Fact]
    public void TheWallBehindThePlayer_FadesWithinTenFrames_AndTurnsOpaqueWhenThePlayerWalksAway()
    {
        var world = ArenaWorld.Load();
        world.Step(2);
        // Just north of the wall between the gate yard and the hall: the camera looks over it from the south.
        world.Teleport(new Vector3(-6f, 0f, 1.2f));
        world.StepSeconds(1f);
        var wall = Blocker(world, new Vector3(-6.5f, 1.5f, 0f));

        var faded = world.StepUntil(() => Shows(wall, transparent: true), 12);

        Assert.InRange(faded, 0, 11);
        Assert.True(wall.transparentMaterials[0].color.a < 0.5f);
        Assert.Contains(wall.gameObject, world.parts.fade.fadedObjects);
        // Every other wall keeps its own see-through material, untouched by this one's fade.
        Assert.All(world.parts.world.blockers, b => Assert.True(ReferenceEquals(b, wall) || b.transparentMaterials[0].color.a == 1f));

        world.Teleport(new Vector3(-6f, 0f, 7f));
        var back = world.StepUntil(() => Shows(wall, transparent: false), 12);

        Assert.InRange(back, 1, 11);
        Assert.DoesNotContain(wall.gameObject, world.parts.fade.fadedObjects);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void AWallInFrontOfThePlayer_StaysOpaque()
    {
        var world = ArenaWorld.Load();
        world.Teleport(new Vector3(-6f, 0f, -1.5f));
        world.StepSeconds(1f);

        Assert.True(Shows(Blocker(world, new Vector3(-6.5f, 1.5f, 0f)), transparent: false));
        Assert.Empty(world.parts.fade.fadedObjects);
    }

    private static EnvironmentBlockingObject Blocker(ArenaWorld world, Vector3 near)
    {
        foreach (var blocker in world.parts.world.blockers)
        {
            if (blocker.GetComponent<Engine.Physics.BoxCollider>()!.bounds.Contains(near)) return blocker;
        }
        throw new InvalidOperationException($"No blocker at {near}.");
    }

    private static bool Shows(EnvironmentBlockingObject blocker, bool transparent)
    {
        var renderer = blocker.GetComponent<MeshRenderer>()!;
        var wanted = transparent ? blocker.transparentMaterials[0] : blocker.opaqueMaterials[0];
        return ReferenceEquals(renderer.GetMaterialAt(0), wanted);
    }
}
