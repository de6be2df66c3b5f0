/*
 * Checks how the layout reader takes doors, trader posts and the time per deposit. The tests put
 * together a layout of two rooms, one door and one post from the constants below, then read it
 * whole, with parts left out, or with one fragment spoiled. Refusals are compared word for word,
 * because they must lead the writer of a layout to the exact door, deposit or post.
 */
using Game.Stages;

namespace Game.Tests.Stages;

/// <summary>Doors, trader posts and the deposit time as the reader takes them from a real file: defaults, and faults named by place.</summary>
public class StagePlaceLayoutTests
{
    /// <summary>
    /// The rooms share the edge z = 0, and the door below stands on it.
    /// </summary>
    private const string Rooms =
        """[{ "id": "A", "floors": [{ "min": [-5, -5], "max": [5, 0] }] }, { "id": "B", "floors": [{ "min": [-5, 0], "max": [5, 5] }] }]""";

    /// <summary>
    /// Yaw, width, height, trigger and blockers are left out on purpose, so that reading this door
    /// shows their defaults. The two deposits differ in kind, since a door may ask for a kind only
    /// once.
    /// </summary>
    private const string Door =
        """{ "id": "D", "position": [0, 0, 0], "opens": "B", "deposits": [{ "kind": "rocks", "resourcesNeeded": 24 }, { "kind": "wood", "resourcesNeeded": 30 }] }""";

    private const string Post = """{ "position": [2, 0, 3], "yaw": 90, "room": "B" }""";

    [Fact]
    public void AStageWithoutDoors_TakesTwoSecondsPerDeposit_AndTheDefaultDoorEffects()
    {
        // The key is removed with its comma, so the text stays valid JSON and the reader has to
        // supply the 2 seconds itself.
        var layout = Read(Layout(doors: "[]", posts: "[]").Replace("\"timePerDeposit\": 3, ", ""));

        Assert.Equal(2f, layout.timePerDeposit);
        Assert.Empty(layout.doors);
        Assert.Empty(layout.traderPosts);
        Assert.Equal((0.6f, 2f, 1f, 6), (layout.doorEffects.depositDuration, layout.doorEffects.height, layout.doorEffects.moveDuration, layout.doorEffects.maxEffectResources));
    }

    [Fact]
    public void ADoorAndAPost_ReadWithTheirSilosInOrder_AndTheDefaultsForWhatIsLeftOut()
    {
        var layout = Read(Layout());

        Assert.Equal(3f, layout.timePerDeposit);
        var door = Assert.Single(layout.doors);
        // Only the id and the opened room come from the text; yaw 0, width 3 and height 3 are
        // defaults.
        Assert.Equal(("D", "B", 0f, 3f, 3f), (door.id, door.opens, door.yaw, door.width, door.height));
        // The order is part of the check: deposits must stay as they are listed in the file.
        Assert.Equal([("rocks", 24), ("wood", 30)], door.deposits.Select(d => (d.kind, d.resourcesNeeded)));
        Assert.Null(door.trigger);
        Assert.Empty(door.blockers);
        // DoorOpening must give the very door object held in the layout, and null for a room that
        // no door opens.
        Assert.Same(door, layout.DoorOpening("B"));
        Assert.Null(layout.DoorOpening("A"));
        var post = Assert.Single(layout.traderPosts);
        Assert.Equal(("B", 90f), (post.room, post.yaw));
        Assert.Equal([3f, 2f, 2.6f], post.trigger.size);
        // The post's text gives no receivingDestination, so a default of three numbers must be
        // there.
        Assert.Equal(3, post.receivingDestination.Length);
    }

    /// <summary>
    /// Each fragment occurs once in the good layout: "yaw" and "room" only in the post, "wood" only
    /// in the second deposit. Extra keys such as a width of 0 are added by widening the position or
    /// yaw fragment. Both ends matter for the numbers: a time of 0 and a need of 0 are refused, as
    /// are negative ones.
    /// </summary>
    [Theory]
    [InlineData("\"timePerDeposit\": 3", "\"timePerDeposit\": 0", "Stages/T.json: timePerDeposit is 0; it must be above 0 and at most 3600 s.")]
    [InlineData("\"timePerDeposit\": 3", "\"timePerDeposit\": -2", "Stages/T.json: timePerDeposit is -2; it must be above 0 and at most 3600 s.")]
    [InlineData("\"kind\": \"wood\"", "\"kind\": \"gold\"", "Stages/T.json: door 1 ('D') deposit 2 has kind 'gold'; known kinds: rocks, wood, darkOrbs, runes, metal.")]
    [InlineData("\"kind\": \"wood\"", "\"kind\": \"rocks\"", "Stages/T.json: door 1 ('D') deposit 2 asks for rocks again (deposit 1).")]
    [InlineData("\"resourcesNeeded\": 24", "\"resourcesNeeded\": 0", "Stages/T.json: door 1 ('D') deposit 1 resourcesNeeded is 0; it must be from 1 to 1000000.")]
    [InlineData("\"resourcesNeeded\": 24", "\"resourcesNeeded\": -5", "Stages/T.json: door 1 ('D') deposit 1 resourcesNeeded is -5; it must be from 1 to 1000000.")]
    [InlineData("\"opens\": \"B\"", "\"opens\": \"C\"", "Stages/T.json: door 1 ('D') opens room 'C', which the stage does not have.")]
    [InlineData("\"opens\": \"B\"", "\"opens\": \"\"", "Stages/T.json: door 1 ('D') opens no room.")]
    [InlineData("\"position\": [0, 0, 0]", "\"position\": [0, 0]", "Stages/T.json: door 1 ('D') position needs 3 numbers.")]
    [InlineData("\"position\": [0, 0, 0]", "\"position\": [0, 0, 0], \"width\": 0", "Stages/T.json: door 1 ('D') width is 0; it must be above 0 and at most 1000.")]
    [InlineData("\"position\": [0, 0, 0]", "\"position\": [0, 0, 0], \"trigger\": { \"center\": [0, 1, -2], \"size\": [3, 0, 2] }", "Stages/T.json: door 1 ('D') trigger size must be positive.")]
    [InlineData("\"deposits\": [{ \"kind\": \"rocks\", \"resourcesNeeded\": 24 }, { \"kind\": \"wood\", \"resourcesNeeded\": 30 }]", "\"deposits\": []", "Stages/T.json: door 1 ('D') asks for nothing; give it at least one deposit.")]
    [InlineData("\"room\": \"B\"", "\"room\": \"Nowhere\"", "Stages/T.json: trader post 1 stands in room 'Nowhere', which the stage does not have.")]
    [InlineData("\"yaw\": 90", "\"yaw\": 90, \"offeringOrigin\": [1, 2]", "Stages/T.json: trader post 1 offeringOrigin needs 3 numbers.")]
    public void AFaultInADoorOrAPost_RefusesTheLayout_NamingThePlace(string good, string bad, string message)
    {
        // A fragment that no longer matches leaves the layout good, and the test then fails
        // because nothing is thrown.
        var fault = Assert.Throws<InvalidDataException>(() => Read(Layout().Replace(good, bad)));
        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void TwoDoorsWithOneId_OrForOneRoom_AreRefused()
    {
        // The second door opens room A instead of B, so the id D is the only thing the two doors
        // share.
        var sameId = Assert.Throws<InvalidDataException>(() => Read(Layout(doors: $"[{Door}, {Door.Replace("\"B\"", "\"A\"")}]")));
        Assert.Equal("Stages/T.json: door 2 ('D') has the id 'D' of door 1.", sameId.Message);
        // Here the id differs and the room is the same, so the refusal can come only from the
        // room.
        var sameRoom = Assert.Throws<InvalidDataException>(() => Read(Layout(doors: $"[{Door}, {Door.Replace("\"D\"", "\"E\"")}]")));
        Assert.Equal("Stages/T.json: door 2 ('E') opens room 'B', which door 1 opens already.", sameRoom.Message);
    }

    /// <summary>
    /// The parameters are whole JSON arrays, so a test can pass "[]" or a list of two doors.
    /// </summary>
    private static string Layout(string doors = "[" + Door + "]", string posts = "[" + Post + "]") =>
        $$"""{ "stageId": "T", "roomRepositoryName": "TRooms", "timePerDeposit": 3, "rooms": {{Rooms}}, "doors": {{doors}}, "traderPosts": {{posts}} }""";

    internal static StageLayout Read(string json) => LayoutFiles.Read(json);
}
