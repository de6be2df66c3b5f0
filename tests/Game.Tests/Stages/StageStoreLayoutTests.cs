/*
 * Reads weapon stores from a JSON stage of two rooms with a door between them, and also builds
 * that stage to inspect the stalls. Layout() joins the constants; Read() stops at the parsed
 * layout, while Build() goes on to a StageWorld. Tests vary the stage by replacing exact text
 * fragments, so the spacing in the constants matters.
 */
using System.Numerics;
using Engine.Physics;
using Game.Stages;
using Game.Tests.Support;

namespace Game.Tests.Stages;

/// <summary>Weapon stores in the stage layout: read with their defaults, refused naming the place, built as a stall with its trigger and arrow.</summary>
public class StageStoreLayoutTests
{
    /// <summary>
    /// West and East meet at X = 0, where the gate stands; each has one store, 5 m from that edge.
    /// </summary>
    private const string Rooms =
        """[{ "id": "West", "floors": [{ "min": [-8, -4], "max": [0, 4] }] }, { "id": "East", "floors": [{ "min": [0, -4], "max": [8, 4] }] }]""";

    private const string Door =
        """[{ "id": "Gate", "position": [0, 0, 0], "yaw": 90, "opens": "East", "deposits": [{ "kind": "rocks", "resourcesNeeded": 5 }] }]""";

    /// <summary>
    /// The first store names no room, the second names the one behind the gate, which gives the
    /// build test one shown and one waiting store.
    /// </summary>
    private const string Stores = """[{ "position": [-5, 0, 2], "yaw": 90 }, { "position": [5, 0, 2], "yaw": 270, "room": "East" }]""";

    [Fact]
    public void AStageWithoutStores_ReadsNone_AndAStoreLeftBareTakesTheDefaultTrigger()
    {
        Assert.Empty(Read(Layout().Replace($"\"stores\": {Stores}, ", "")).stores);

        var stores = Read(Layout()).stores;

        Assert.Equal([("", 90f), ("East", 270f)], stores.Select(s => (s.room, s.yaw)));
        // With a depth of 2.2 m about 2.1 m, the default trigger spans from 1 m to 3.2 m in front
        // of the stall.
        Assert.Equal([0f, 1f, 2.1f], stores[0].trigger.center);
        Assert.Equal([3f, 2f, 2.2f], stores[0].trigger.size);
    }

    /// <summary>
    /// The closing brace in the yaw fragment keeps the change to store 1, as the gate has yaw 90
    /// too but more fields after it. In the null row the new entry comes first, so it is store 1
    /// and the real stores move up.
    /// </summary>
    [Theory]
    [InlineData("\"room\": \"East\"", "\"room\": \"Nowhere\"", "Stages/T.json: store 2 stands in room 'Nowhere', which the stage does not have.")]
    [InlineData("\"position\": [5, 0, 2]", "\"position\": [5, 2]", "Stages/T.json: store 2 position needs 3 numbers.")]
    [InlineData("\"position\": [5, 0, 2]", "\"position\": [5, 0, 2000]", "Stages/T.json: store 2 position has 2000, outside ±1000 m.")]
    [InlineData("\"yaw\": 90 }", "\"yaw\": 90, \"trigger\": { \"center\": [0, 1, 2], \"size\": [3, -1, 2] } }", "Stages/T.json: store 1 trigger size must be positive.")]
    [InlineData("\"yaw\": 90 }", "\"yaw\": 90, \"trigger\": { \"center\": [0, 1], \"size\": [3, 1, 2] } }", "Stages/T.json: store 1 trigger center needs 3 numbers.")]
    [InlineData("\"stores\": [{", "\"stores\": [null, {", "Stages/T.json: store 1 is null.")]
    public void AFaultInAStore_RefusesTheLayout_NamingTheStore(string good, string bad, string message)
    {
        var fault = Assert.Throws<InvalidDataException>(() => Read(Layout().Replace(good, bad)));
        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void AStoreInAnOpenRoom_StandsAtOnce_WithItsTriggerBeforeItsCounter_AndOneBehindADoorWaits()
    {
        var world = Build();

        // The store behind the door is counted as well: it is built from the start and only kept
        // hidden.
        Assert.Equal(2, world.stores.Count);
        var open = world.stores[0];
        Assert.True(open.isShown);
        // A store that names no room has none to wait for.
        Assert.Null(open.room);
        // Yaw 90: the counter faces +X, so the trigger lies 2.1 m east of the stall.
        Assert.Equal(new Vector3(-2.9f, 0f, 2f), open.triggerCenter, new VectorTolerance(0.01f));
        var trigger = open.entrance.GetComponent<BoxCollider>()!;
        Assert.True(trigger.isTrigger);
        Assert.Equal(GameLayers.Trigger, open.entrance.gameObject.layer);
        Assert.Same(open.arrow, open.entrance.indicator);
        Assert.True(open.arrow.transform.position.Y > 3f);
        // Besides the trigger there is a solid box on the obstacle layer, so the stall blocks the
        // way while the trigger can be entered.
        Assert.Contains(open.entrance.GetComponentsInChildren<BoxCollider>(), c => !c.isTrigger && c.gameObject.layer == GameLayers.Obstacle);
        var behind = world.stores[1];
        Assert.False(behind.isShown);
        // The waiting store is tied to the same content object that the world finds for East.
        Assert.Same(world.FindContent("East"), behind.room);
    }

    /// <summary>
    /// The comma and space after the stores are part of the fragment that the first test removes.
    /// </summary>
    private static string Layout() =>
        $$"""{ "stageId": "T", "roomRepositoryName": "TRooms", "rooms": {{Rooms}}, "doors": {{Door}}, "stores": {{Stores}}, "killZones": [] }""";

    private static StageLayout Read(string json) => LayoutFiles.Read(json);

    private static StageWorld Build() => LayoutFiles.Build("T", Layout());
}
