/*
 * Reads a three-room JSON stage holding tutorial pickups and hints, a tutorial door, a last door
 * and a rate prompt, and checks the parsed values and the exact text of refusals. Layout()
 * assembles the stage from the constants and Read() hands it to LayoutFiles. Tests remove or
 * replace fragments of that text, so a fragment must match the constants exactly and be specific
 * enough to hit only the entry meant.
 */
using Game.Stages;

namespace Game.Tests.Stages;

/// <summary>The tutorial's entries, the last door and the rate prompts as the reader takes them from a real file: what
/// they hold, and faults named by file, entry and field.</summary>
public class StageTutorialLayoutTests
{
    /// <summary>
    /// The rooms follow one another along Z, with edges at 0 and 5 where the two doors stand.
    /// </summary>
    private const string Rooms =
        """[{ "id": "A", "floors": [{ "min": [-5, -5], "max": [5, 0] }], "spawners": [{ "id": "S", "firstPack": true, "center": [0, 0, -3], "points": [[1, 0, -3]] }] }, { "id": "B", "floors": [{ "min": [-5, 0], "max": [5, 5] }] }, { "id": "C", "floors": [{ "min": [-5, 5], "max": [5, 9] }] }]""";

    /// <summary>
    /// Door D takes only rocks and door E only wood, which the fault rows rely on: a wood tutorial
    /// fits E's deposit but not D's.
    /// </summary>
    private const string Doors =
        """[{ "id": "D", "position": [0, 0, 0], "opens": "B", "tutorial": "rocks", "deposits": [{ "kind": "rocks", "resourcesNeeded": 24 }] }, { "id": "E", "position": [0, 0, 5], "opens": "C", "last": true, "deposits": [{ "kind": "wood", "resourcesNeeded": 30 }] }]""";

    private const string Tutorial =
        """{ "pickups": [{ "kind": "rocks", "after": 4, "amount": 4, "positions": [[0, 0, -2]] }], "hints": [{ "step": 4, "text": "Step into the circle" }, { "step": 5, "text": "Pick up the rocks" }] }""";

    /// <summary>
    /// Centered at Z = 7 and 2 m deep, the box spans 6 to 8, inside room C's 5 to 9.
    /// </summary>
    private const string Prompts = """[{ "room": "C", "center": [0, 1, 7], "size": [4, 2, 2] }]""";

    [Fact]
    public void TheTutorial_TheLastDoorAndAPrompt_ReadAsWritten()
    {
        var layout = Read(Layout());

        Assert.True(layout.rooms[0].spawners[0].firstPack);
        // Door E has no tutorial field and reads as an empty string, not null; door D has no last
        // field and reads as false.
        Assert.Equal([("rocks", false), ("", true)], layout.doors.Select(d => (d.tutorial, d.last)));
        var pickup = Assert.Single(layout.tutorial!.pickups);
        Assert.Equal(("rocks", 4, 4), (pickup.kind, pickup.after, pickup.amount));
        Assert.Equal([4, 5], layout.tutorial.hints.Select(h => h.step));
        Assert.Equal("C", Assert.Single(layout.ratePrompts).room);
    }

    [Fact]
    public void AStageWithoutThem_HasNoTutorial_NoPrompt_AndPlainDoors()
    {
        // Four separate cuts, each taking one comma along so that the JSON stays valid.
        var layout = Read(Layout().Replace(", \"tutorial\": " + Tutorial, "").Replace(", \"ratePrompts\": " + Prompts, "").Replace("\"last\": true, ", "").Replace("\"tutorial\": \"rocks\", ", ""));

        // A missing tutorial is null, whereas missing prompts give an empty list.
        Assert.Null(layout.tutorial);
        Assert.Empty(layout.ratePrompts);
        Assert.All(layout.doors, d => Assert.Equal(("", false), (d.tutorial, d.last)));
    }

    /// <summary>
    /// When two entries clash, the later one is blamed: with both doors marked last, the fault
    /// names door 2, and a repeated step names hint 2. The metal row includes "after" in its
    /// fragment because the door's deposit also has the kind rocks. The bounds are tried just
    /// outside: 0 for an amount from 1, 11 for a delay up to 10. A text of spaces counts as empty.
    /// </summary>
    [Theory]
    [InlineData("\"tutorial\": \"rocks\"", "\"tutorial\": \"gold\"", "Stages/T.json: door 1 ('D') tutorial is 'gold'; a tutorial door is for rocks or wood.")]
    [InlineData("\"tutorial\": \"rocks\"", "\"tutorial\": \"wood\"", "Stages/T.json: door 1 ('D') tutorial is wood, but the door has no wood deposit.")]
    [InlineData("\"last\": true,", "\"last\": true, \"tutorial\": \"wood\",", "Stages/T.json: door 2 ('E') tutorial is set on the last door; the last door cannot be a tutorial door.")]
    [InlineData("\"opens\": \"B\", \"tutorial\": \"rocks\",", "\"opens\": \"B\", \"last\": true,", "Stages/T.json: door 2 ('E') last is set, but door 1 is the last door already.")]
    [InlineData("\"firstPack\": true,", "\"firstPack\": true, \"boss\": true,", "Stages/T.json: room 1 ('A') spawner 1 ('S') firstPack is set on a boss spawner; the first pack is of common enemies.")]
    [InlineData("\"kind\": \"rocks\", \"after\"", "\"kind\": \"metal\", \"after\"", "Stages/T.json: tutorial pickup 1 kind is 'metal'; tutorial pickups are rocks or wood.")]
    [InlineData("\"amount\": 4", "\"amount\": 0", "Stages/T.json: tutorial pickup 1 amount is 0; it must be from 1 to 1000.")]
    [InlineData("\"after\": 4", "\"after\": 11", "Stages/T.json: tutorial pickup 1 after is 11; it must be from 0 to 10.")]
    [InlineData("\"positions\": [[0, 0, -2]]", "\"positions\": []", "Stages/T.json: tutorial pickup 1 positions is empty; give at least one place to drop a pickup.")]
    [InlineData("\"positions\": [[0, 0, -2]]", "\"positions\": [[0, -2]]", "Stages/T.json: tutorial pickup 1 position 1 needs 3 numbers.")]
    [InlineData("{ \"step\": 5,", "{ \"step\": 4,", "Stages/T.json: tutorial hint 2 step is 4, which hint 1 is for already.")]
    [InlineData("{ \"step\": 5,", "{ \"step\": 0,", "Stages/T.json: tutorial hint 2 step is 0; it must be from 1 to 10.")]
    [InlineData("\"Pick up the rocks\"", "\"  \"", "Stages/T.json: tutorial hint 2 text is empty.")]
    [InlineData("\"room\": \"C\"", "\"room\": \"Nowhere\"", "Stages/T.json: rate prompt 1 room names room 'Nowhere', which the stage does not have.")]
    [InlineData("\"size\": [4, 2, 2]", "\"size\": [4, 0, 2]", "Stages/T.json: rate prompt 1 size must be positive.")]
    [InlineData("\"center\": [0, 1, 7]", "\"center\": [0, 1]", "Stages/T.json: rate prompt 1 center needs 3 numbers.")]
    public void AFaultInTheTutorialADoorOrAPrompt_RefusesTheLayout_NamingFileEntryAndField(string good, string bad, string message)
    {
        var json = Layout();
        // A stale fragment fails here with a clear message, rather than below as a missing
        // exception.
        Assert.Contains(good, json);

        var fault = Assert.Throws<InvalidDataException>(() => Read(json.Replace(good, bad)));

        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void AHintTooLongForOneLine_IsRefused()
    {
        // 91 characters is one past the limit of 90.
        var fault = Assert.Throws<InvalidDataException>(() => Read(Layout().Replace("Pick up the rocks", new string('x', 91))));

        Assert.Equal("Stages/T.json: tutorial hint 2 text has 91 characters; a hint has at most 90.", fault.Message);
    }

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and double braces the places where
    /// constants go in.
    /// </summary>
    private static string Layout() =>
        $$"""{ "stageId": "T", "roomRepositoryName": "TRooms", "rooms": {{Rooms}}, "doors": {{Doors}}, "tutorial": {{Tutorial}}, "ratePrompts": {{Prompts}} }""";

    private static StageLayout Read(string json) => LayoutFiles.Read(json);
}
