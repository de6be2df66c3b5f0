/*
 * Checks the layout reader against real files: what it accepts, what it fills in and how it words
 * a refusal. The tests make JSON from one good room and a table of top-level keys, spoil one piece
 * of it, and read it back. Read writes the text as Stages/T.json in a temporary folder, while
 * WithRoot points Resources at that folder for the length of the call and then puts the old root
 * back.
 */
using Game.Stages;
using Game.Tests.Support;
using Engine.Core;

namespace Game.Tests.Stages;

/// <summary>Stage layouts read from real files: a good one with keys of later features, and faults named by place.</summary>
public class StageLayoutReaderTests
{
    /// <summary>
    /// One room with one piece of each sort, so that a fault in any of them is reported as number
    /// 1. Fragments of this text are replaced by the cases below, so a change of spacing here
    /// breaks them.
    /// </summary>
    private const string GoodRoom =
        """{ "id": "R", "floors": [{ "min": [-5, -5], "max": [5, 5] }], "walls": [{ "from": [-5, 5], "to": [5, 5] }],""" +
        """ "spawners": [{ "id": "S", "center": [0, 0, 0], "radius": 3, "points": [[1, 0, 1]] }], "scenery": [{ "kind": "Rock", "position": [2, 0, 2] }] }""";

    [Fact]
    public void AGoodLayout_ReadsWhole_SkippingKeysOfFeaturesThisBuildDoesNotKnow()
    {
        // The bridges key stands for a feature the reader does not know and must not cause a
        // refusal. Replace minds case, so ROOM matches only the placeholder and leaves "rooms" and
        // "TRooms" alone.
        var layout = Read("""
            { "stageId": "T", "roomRepositoryName": "TRooms", "playerStart": [1, 0, 2],
              "respawnPoints": [[1, 0, 2], [3, 0, 4]], "killZones": [{ "center": [0, -5, 0], "size": [10, 2, 10] }],
              "rooms": [ROOM], "bridges": [{ "id": "S", "span": { "planks": 4 } }] }
            """.Replace("ROOM", GoodRoom));

        Assert.Equal(("T", "TRooms"), (layout.stageId, layout.roomRepositoryName));
        Assert.Equal(2, layout.respawnPoints.Length);
        var room = Assert.Single(layout.rooms);
        Assert.Equal("S", Assert.Single(room.spawners).id);
        // The wall in the good room gives only its two ends, so the height of 3 and the fading are
        // defaults.
        Assert.Equal(3f, room.walls[0].height);
        Assert.True(room.walls[0].fades);
        Assert.Equal(SceneryKinds.Rock, room.scenery[0].kind);
    }

    /// <summary>
    /// The value is raw JSON put in place of one key's good value. Points are counted from 1 in
    /// messages: in [[0, 0, 0], [1, 2]] the short one is index 1 and is reported as respawn point
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("stageId", "\"\"", "Stages/T.json: stageId is empty.")]
    [InlineData("playerStart", "[1, 0]", "Stages/T.json: playerStart needs 3 numbers.")]
    [InlineData("playerStart", "[1, 0, 5000]", "Stages/T.json: playerStart has 5000, outside ±1000 m.")]
    [InlineData("respawnPoints", "[[0, 0, 0], [1, 2]]", "Stages/T.json: respawn point 2 needs 3 numbers.")]
    [InlineData("killZones", "[{ \"center\": [0, 0, 0], \"size\": [1, 0, 1] }]", "Stages/T.json: kill zone 1 size must be positive.")]
    public void AFaultAtTheTop_RefusesTheLayout_NamingThePlace(string key, string value, string message)
    {
        var fault = Assert.Throws<InvalidDataException>(() => Read(Layout(key, value)));
        Assert.Equal(message, fault.Message);
    }

    /// <summary>
    /// The bad values sit on the edge where they can: a min x of 5 equals the max x of 5, which
    /// gives a floor without width, and a wall from [5, 5] to [5, 5] has no length. An id of one
    /// blank counts as no id, so that message can name the room by its number only.
    /// </summary>
    [Theory]
    [InlineData("\"min\": [-5, -5], \"max\": [5, 5]", "\"min\": [5, -5], \"max\": [5, 5]", "Stages/T.json: room 1 ('R') floor 1 max must lie beyond min on both axes.")]
    [InlineData("\"from\": [-5, 5], \"to\": [5, 5]", "\"from\": [5, 5], \"to\": [5, 5]", "Stages/T.json: room 1 ('R') wall 1 has no length.")]
    [InlineData("\"radius\": 3", "\"radius\": -3", "Stages/T.json: room 1 ('R') spawner 1 ('S') radius is -3; it must be above 0 and at most 1000.")]
    [InlineData("\"points\": [[1, 0, 1]]", "\"points\": [[1, 0]]", "Stages/T.json: room 1 ('R') spawner 1 ('S') point 1 needs 3 numbers.")]
    [InlineData("\"kind\": \"Rock\"", "\"kind\": \"Tower\"", "Stages/T.json: room 1 ('R') scenery 1 has kind 'Tower'; known kinds: Pillar, DeadTree, Rock, Gravestone, Heather, StandingStone, BrokenArch, Pew, StoneCross, Barrow, Cairn, Reeds, Torch, Sarcophagus, Bones.")]
    [InlineData("\"kind\": \"Rock\"", "\"kind\": \"cairn\"", "Stages/T.json: room 1 ('R') scenery 1 has kind 'cairn'; known kinds: Pillar, DeadTree, Rock, Gravestone, Heather, StandingStone, BrokenArch, Pew, StoneCross, Barrow, Cairn, Reeds, Torch, Sarcophagus, Bones.")]
    [InlineData("\"id\": \"R\"", "\"id\": \" \"", "Stages/T.json: room 1 has no id.")]
    public void AFaultInARoom_RefusesTheLayout_NamingTheRoomAndThePiece(string good, string bad, string message)
    {
        var json = Layout("rooms", "[" + GoodRoom.Replace(good, bad) + "]");
        var fault = Assert.Throws<InvalidDataException>(() => Read(json));
        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void AMissingOrBrokenFile_IsRefusedWithItsName()
    {
        // The temporary folder is left empty here, without even a Stages folder, and the refusal
        // must still be the reader's own InvalidDataException.
        var missing = Assert.Throws<InvalidDataException>(() => WithRoot(_ => StageLayoutReader.Load("Nowhere")));
        Assert.Equal("Stage 'Nowhere': no layout at Resources/Stages/Nowhere.json.", missing.Message);
        // The text breaks off after a comma. Only the start of the message is compared, so the
        // detail that follows the colon may change freely.
        var broken = Assert.Throws<InvalidDataException>(() => Read("{ \"stageId\": \"T\", "));
        Assert.StartsWith("Stages/T.json: not valid JSON for StageLayout:", broken.Message);
        // "NaN" in quotes is a string, not a number, and must be refused while the JSON is read.
        // As a float it would compare false with any limit.
        var words = Assert.Throws<InvalidDataException>(() => Read(Layout("playerStart", "[\"NaN\", 0, 0]")));
        Assert.StartsWith("Stages/T.json: not valid JSON for StageLayout:", words.Message);
    }

    // The good layout, with the value of one top-level key replaced.
    private static string Layout(string key = "", string value = "")
    {
        // The values are pieces of JSON, not plain text, so a string carries its own quotes.
        var keys = new Dictionary<string, string>
        {
            ["stageId"] = "\"T\"", ["roomRepositoryName"] = "\"TRooms\"", ["playerStart"] = "[0, 0, 0]",
            ["respawnPoints"] = "[[0, 0, 0]]", ["killZones"] = "[]", ["rooms"] = "[" + GoodRoom + "]",
        };
        // An empty key leaves the good layout as it is; a key that is not in the table would be
        // added to it.
        if (key.Length > 0) keys[key] = value;
        return "{ " + string.Join(", ", keys.Select(k => $"\"{k.Key}\": {k.Value}")) + " }";
    }

    private static StageLayout Read(string json) => WithRoot(folder =>
    {
        Directory.CreateDirectory(Path.Combine(folder, "Stages"));
        File.WriteAllText(Path.Combine(folder, "Stages", "T.json"), json);
        return StageLayoutReader.Load("T");
    });

    /// <summary>
    /// Runs the read with Resources.Root set to a fresh temporary folder. The root is static, so it
    /// must be put back even when the read throws, which most callers here expect.
    /// </summary>
    private static StageLayout WithRoot(Func<string, StageLayout> read)
    {
        using var folder = new TempFolder();
        var root = Resources.Root;
        // Unloading on both sides of the switch keeps assets loaded under one root from being
        // served under the other.
        Resources.Unload();
        Resources.Root = folder.Path;
        try
        {
            return read(folder.Path);
        }
        finally
        {
            // This runs before the temporary folder is disposed, so the root no longer points at
            // the folder by then.
            Resources.Root = root;
            Resources.Unload();
        }
    }
}
