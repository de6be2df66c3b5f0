using System.Numerics;
using Code.Infrastructure.ResourcesTraders;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Physics;
using Game.Stages;
using Game.Tests.Support;

namespace Game.Tests.Stages;

/// <summary>Doors and trader posts built from a small layout: the door's frame turned with its yaw, its room's content held back, a post in an open room.</summary>
public class StageDoorBuilderTests
{
    // Room West lies at −X; the door at x = 0 leads east (yaw 90) into room East.
    private const string Layout = """
        { "stageId": "Test", "roomRepositoryName": "TestRooms", "playerStart": [-3, 0, 0],
          "rooms": [
            { "id": "West", "floors": [{ "min": [-8, -4], "max": [0, 4] }] },
            { "id": "East", "floors": [{ "min": [0, -4], "max": [8, 4] }],
              "spawners": [{ "id": "E1", "center": [4, 0, 0], "radius": 2, "points": [[5, 0, 0]] }],
              "scenery": [{ "kind": "Rock", "position": [6, 0, 2] }] } ],
          "doors": [{ "id": "Gate", "position": [0, 0, 1], "yaw": 90, "width": 2, "opens": "East",
                      "deposits": [{ "kind": "metal", "resourcesNeeded": 5 }, { "kind": "darkOrbs", "resourcesNeeded": 2000 }],
                      "blockers": [{ "center": [0, 1, 0.5], "size": [2, 2, 1] }] }],
          "traderPosts": [{ "position": [-5, 0, -2], "yaw": 0 }] }
        """;

    [Fact]
    public void AYawedDoor_PutsItsTriggerAndBlockersInItsOwnFrame_AndHoldsBackTheRoomItOpens()
    {
        var world = Build();
        var door = Assert.Single(world.doors);

        // Yaw 90: the way leads along +X, so the near side (the trigger) is at −X, within the opening's width.
        Assert.Equal(-DoorLayout.DefaultTriggerGap - DoorLayout.DefaultTriggerDepth * 0.5f, door.triggerCenter.X, 3);
        Assert.Equal(1f, door.triggerCenter.Z, 3);
        var trigger = door.door.GetComponent<BoxCollider>()!;
        Assert.True(trigger.isTrigger);
        Assert.Equal(GameLayers.Trigger, door.door.gameObject.layer);
        Assert.Equal(2f, trigger.bounds.size.Z, 2);
        var blocker = Assert.Single(door.blockers.GetComponentsInChildren<BoxCollider>());
        Assert.Equal(new Vector3(0.5f, 1f, 1f), blocker.bounds.center, new VectorTolerance(0.01f));
        Assert.Equal([typeof(MetalDeposit), typeof(DarkOrbDeposit)], door.deposits.Select(d => d.GetType()));
        Assert.Equal(["0/5", "0/2000"], door.glow.counters.Select(t => t.text));
        Assert.Same(door.door.DepositOrigin, door.deposits[0].depositOrigin);
        Assert.Equal(["Gate_metal", "Gate_darkOrbs"], door.deposits.Select(d => d.Id));
        // East's spawner and rock wait under its content; its floor does not.
        var east = world.FindContent("East")!;
        Assert.False(east.content.activeSelf);
        Assert.Same(east.content.transform, world.spawners[0].transform.parent);
        Assert.Single(east.scenery.GetComponentsInChildren<BoxCollider>(true));
        Assert.True(world.floors[1].activeInHierarchy);
        Assert.Null(world.FindContent("West"));
        Assert.True(world.IsRoomOpen("West"));
        Assert.False(world.IsRoomOpen("East"));
        Assert.NotNull(world.doorEffects);
    }

    [Fact]
    public void APostInARoomOpenFromTheStart_StandsAtOnce_WithItsTriggerBeforeItsOpening()
    {
        var world = Build();
        var post = Assert.Single(world.traderPosts);

        Assert.True(post.isShown);
        Assert.Null(post.room);
        Assert.Equal(new Vector3(-5f, 0f, 0.3f), post.triggerCenter, new VectorTolerance(0.01f));
        Assert.Same(post.arrow, post.post.indicator);
        Assert.True(post.arrow.transform.position.Y > 3f);
        var effects = post.post.effects!;
        Assert.NotNull(effects.resource01Template);
        Assert.NotNull(effects.resource04Template);
        Assert.True(effects.offeringOrigin.position.Z > effects.offeringDestination.position.Z, "the rock does not fly into the tent");
    }

    private static StageWorld Build() => LayoutFiles.Build("Test", Layout);
}
