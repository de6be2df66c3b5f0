/*
 * Checks how the layout reader takes a stage's exit, its look and the surfaces of its floors. Each
 * test builds one small JSON layout from the constants below, changes at most a few fragments of
 * its text and reads it through LayoutFiles. A good layout is checked value by value; a bad one
 * must be refused with an exact message.
 */
using Game.Stages;

namespace Game.Tests.Stages;

/// <summary>The exit, the look and the floors' surfaces as the reader takes them from a real file: defaults, and faults named by place.</summary>
public class StageExitLayoutTests
{
    /// <summary>
    /// Room A's floor names no surface and room B's names one, so a single read shows both the
    /// default and a given value.
    /// </summary>
    private const string Rooms =
        """[{ "id": "A", "floors": [{ "min": [-5, -5], "max": [5, 0] }] }, { "id": "B", "floors": [{ "min": [-5, 0], "max": [5, 5], "surface": "Flagstones" }] }]""";

    /// <summary>
    /// The size is left out here, so the good layout shows the default volume.
    /// </summary>
    private const string Exit = """{ "position": [0, 0, 4], "yaw": 180, "sceneName": "Stage02", "room": "B" }""";

    [Fact]
    public void AnExit_ReadsWithItsSceneAndRoom_AndTheDefaultVolume_AndALayoutWithoutOne_HasNone()
    {
        var layout = Read(Layout());

        var exit = layout.exit!;
        Assert.Equal(("Stage02", "B", 180f), (exit.sceneName, exit.room, exit.yaw));
        Assert.Equal([3f, 3f, 1.5f], exit.size);
        Assert.Equal(StageStyles.Chapel, layout.look);
        // Room A's missing surface reads as an empty string, not as null.
        Assert.Equal(["", "Flagstones"], layout.rooms.Select(r => r.floors[0].surface));
        // The exit becomes a JSON null, and the look is cut out with its comma so that the text
        // stays valid JSON.
        var without = Read(Layout(exit: "null").Replace("\"look\": \"Chapel\", ", ""));
        Assert.Null(without.exit);
        Assert.Equal(StageStyles.Moor, without.look);
    }

    /// <summary>
    /// Each case swaps one fragment of the good layout. The fragment must match the text to the
    /// letter, spaces included: if nothing is replaced, the layout reads well and Assert.Throws
    /// fails. Names are matched by case, so 'stage02' and 'bog' are refused, and a key left out is
    /// reported with an empty value.
    /// </summary>
    [Theory]
    [InlineData("\"sceneName\": \"Stage02\"", "\"sceneName\": \"Stage99\"", "Stages/T.json: exit sceneName names scene 'Stage99', which is not a stage scene; stage scenes: Stage01, Stage02, Stage03, Stage04, Stage05.")]
    [InlineData("\"sceneName\": \"Stage02\"", "\"sceneName\": \"stage02\"", "Stages/T.json: exit sceneName names scene 'stage02', which is not a stage scene; stage scenes: Stage01, Stage02, Stage03, Stage04, Stage05.")]
    [InlineData("\"sceneName\": \"Stage02\"", "\"sceneName\": \"Start\"", "Stages/T.json: exit sceneName names scene 'Start', which is not a stage scene; stage scenes: Stage01, Stage02, Stage03, Stage04, Stage05.")]
    [InlineData("\"sceneName\": \"Stage02\", ", "", "Stages/T.json: exit sceneName names scene '', which is not a stage scene; stage scenes: Stage01, Stage02, Stage03, Stage04, Stage05.")]
    [InlineData("\"room\": \"B\"", "\"room\": \"C\"", "Stages/T.json: exit room names room 'C', which the stage does not have.")]
    [InlineData("\"position\": [0, 0, 4]", "\"position\": [0, 4]", "Stages/T.json: exit position needs 3 numbers.")]
    [InlineData("\"yaw\": 180", "\"yaw\": 180, \"size\": [3, 0, 1]", "Stages/T.json: exit size must be positive.")]
    [InlineData("\"look\": \"Chapel\"", "\"look\": \"Castle\"", "Stages/T.json: look is 'Castle'; known looks: Moor, MoorEdge, Chapel, Barrows, Bog, Crypt.")]
    [InlineData("\"look\": \"Chapel\"", "\"look\": \"bog\"", "Stages/T.json: look is 'bog'; known looks: Moor, MoorEdge, Chapel, Barrows, Bog, Crypt.")]
    [InlineData("\"surface\": \"Flagstones\"", "\"surface\": \"Lava\"", "Stages/T.json: room 2 ('B') floor 1 surface is 'Lava'; known surfaces: Peat, Heath, Flagstones, Grass, Sward, Mire, Boards, CryptFloor.")]
    [InlineData("\"surface\": \"Flagstones\"", "\"surface\": \"Boardwalk\"", "Stages/T.json: room 2 ('B') floor 1 surface is 'Boardwalk'; known surfaces: Peat, Heath, Flagstones, Grass, Sward, Mire, Boards, CryptFloor.")]
    public void AFaultInTheExitTheLookOrASurface_RefusesTheLayout_NamingTheFieldAndItsValue(string good, string bad, string message)
    {
        var fault = Assert.Throws<InvalidDataException>(() => Read(Layout().Replace(good, bad)));
        // The whole message is compared, so places count from 1: room 2, floor 1 is
        // rooms[1].floors[0].
        Assert.Equal(message, fault.Message);
    }

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single braces stay as JSON.
    /// </summary>
    private static string Layout(string exit = Exit) =>
        $$"""{ "stageId": "T", "look": "Chapel", "roomRepositoryName": "TRooms", "rooms": {{Rooms}}, "doors": [{ "id": "D", "position": [0, 0, 0], "opens": "B", "deposits": [{ "kind": "rocks", "resourcesNeeded": 5 }] }], "exit": {{exit}} }""";

    private static StageLayout Read(string json) => LayoutFiles.Read(json);
}
