/*
 * Builds a small stage file as JSON text, breaks or trims it with string replacement, and checks
 * what the layout reader returns or throws. Layout() joins the Rooms and Shrine constants, a test
 * swaps one fragment, and Read() passes the text to the reader helper of StagePlaceLayoutTests.
 * The fragments must match the constants to the character, spaces included.
 */
using Game.Stages;

namespace Game.Tests.Stages;

/// <summary>The liche shrines as the reader takes them from a real file: defaults, and faults named by place.</summary>
public class StageShrineLayoutTests
{
    private const string Rooms =
        """[{ "id": "A", "floors": [{ "min": [-5, -5], "max": [5, 0] }] }, { "id": "B", "floors": [{ "min": [-5, 0], "max": [5, 5] }] }]""";

    private const string Shrine = """{ "position": [2, 0, 3], "yaw": 270, "room": "B" }""";

    [Fact]
    public void AStageWithoutShrines_HasNone_AndAShrineReadsWithTheDefaultTriggerRoundIt()
    {
        // The comma goes with the key, so the rest stays valid JSON.
        Assert.Empty(Read(Layout().Replace(", \"shrines\": [" + Shrine + "]", "")).shrines);

        var shrine = Assert.Single(Read(Layout()).shrines);

        Assert.Equal([2f, 0f, 3f], shrine.position);
        Assert.Equal((270f, "B"), (shrine.yaw, shrine.room));
        Assert.Equal([0f, 1f, 0f], shrine.trigger.center);
        // 3.6 m wide about the middle reaches 1.8 m to each side, past the 1.1 m the reader
        // demands.
        Assert.Equal([3.6f, 2f, 3.6f], shrine.trigger.size);
    }

    /// <summary>
    /// In the last row the half sizes are 0.75 m along X and 1 m along Z; the message gives the
    /// larger as the reach.
    /// </summary>
    [Theory]
    [InlineData("\"position\": [2, 0, 3]", "\"position\": [2, 0]", "Stages/T.json: shrine 1 position needs 3 numbers.")]
    [InlineData("\"position\": [2, 0, 3]", "\"position\": [2, 0, 3000]", "Stages/T.json: shrine 1 position has 3000, outside ±1000 m.")]
    [InlineData("\"room\": \"B\"", "\"room\": \"Nowhere\"", "Stages/T.json: shrine 1 stands in room 'Nowhere', which the stage does not have.")]
    [InlineData("\"room\": \"B\"", "\"room\": null", "Stages/T.json: shrine 1 room is null.")]
    [InlineData("\"yaw\": 270", "\"yaw\": 270, \"trigger\": { \"center\": [0, 1, 0], \"size\": [3, -2, 3] }", "Stages/T.json: shrine 1 trigger size must be positive.")]
    [InlineData("\"yaw\": 270", "\"yaw\": 270, \"trigger\": { \"center\": [0, 1], \"size\": [3, 2, 3] }", "Stages/T.json: shrine 1 trigger center needs 3 numbers.")]
    [InlineData("\"yaw\": 270", "\"yaw\": 270, \"trigger\": { \"center\": [0, 1, 0], \"size\": [1.5, 2, 2] }", "Stages/T.json: shrine 1 trigger reaches 1 m from the obelisk's middle; it must reach past 1.1 m, or the character cannot walk into it.")]
    public void AFaultInAShrine_RefusesTheLayout_NamingThePlace(string good, string bad, string message)
    {
        // A fragment that matches nothing leaves the layout good, so nothing is thrown and the
        // test fails.
        var fault = Assert.Throws<InvalidDataException>(() => Read(Layout().Replace(good, bad)));
        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void AMissingShrineEntry_IsRefusedByItsNumber()
    {
        // Entries are counted from one, so the null at index 1 is shrine 2.
        var fault = Assert.Throws<InvalidDataException>(() => Read(Layout().Replace("[" + Shrine + "]", "[" + Shrine + ", null]")));

        Assert.Equal("Stages/T.json: shrine 2 is null.", fault.Message);
    }

    [Fact]
    public void ATriggerBesideTheObelisk_ReachingPastIt_IsTaken()
    {
        // Off-center by 1.5 m with a half depth of 0.5 m, the trigger reaches 2 m, though its size
        // alone would give only 0.5 m.
        var layout = Read(Layout().Replace("\"yaw\": 270", "\"yaw\": 270, \"trigger\": { \"center\": [0, 1, 1.5], \"size\": [1, 2, 1] }"));

        Assert.Equal([1f, 2f, 1f], Assert.Single(layout.shrines).trigger.size);
    }

    private static string Layout() =>
        $$"""{ "stageId": "T", "roomRepositoryName": "TRooms", "rooms": {{Rooms}}, "shrines": [{{Shrine}}] }""";

    private static StageLayout Read(string json) => StagePlaceLayoutTests.Read(json);
}
