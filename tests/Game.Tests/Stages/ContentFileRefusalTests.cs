/*
 * Checks that a stage's content is refused as a whole, with an exact message, when one fragment of
 * one file is wrong. Each case writes three JSON texts that agree with each other, swaps the
 * fragment in one of them, then runs StageLayoutReader.Load followed by StageRoomChecks.Check. The
 * engine's Resources root is static, so the constructor points it at a temporary folder and
 * Dispose puts the old one back. The test framework makes a new instance per case, which gives
 * every case its own folder.
 */
using Engine.Core;
using Game.Stages;
using Game.Tests.Support;

namespace Game.Tests.Stages;

/// <summary>
/// A stage's three content files written to a temporary Resources folder, one of them broken in one place:
/// reading the stage refuses it whole, with a message that names the file, the entry and the field.
/// </summary>
public sealed class ContentFileRefusalTests : IDisposable
{
    /// <summary>
    /// These names serve twice: as the path written under the temporary root, and as the opening of
    /// the expected messages. The T in the file name must match the id handed to Load.
    /// </summary>
    private const string Stage = "Stages/T.json";
    private const string Rooms = "Repositories/TRooms.json";
    private const string Enemies = "Repositories/EnemyRepository.json";

    /// <summary>
    /// Cases find their fragment by literal text, so changing the spacing or quoting here breaks
    /// the rows that quote it. Room R and spawner S must also appear in GoodRooms, because the
    /// check joins the two files by id.
    /// </summary>
    private const string GoodStage = """
        { "stageId": "T", "roomRepositoryName": "TRooms", "playerStart": [0, 0, 0], "respawnPoints": [[0, 0, 0]],
          "rooms": [{ "id": "R", "floors": [{ "min": [-5, -5], "max": [5, 5] }], "walls": [], "scenery": [],
                      "spawners": [{ "id": "S", "center": [0, 0, 0], "radius": 3, "points": [[1, 0, 1]] }] }] }
        """;

    /// <summary>
    /// The limit multiplies amountToSpawn: 2 times 3 allows 6 living enemies. The enemy id must be
    /// one that GoodEnemies defines.
    /// </summary>
    private const string GoodRooms = """
        { "roomConfigurations": [{ "id": { "value": "R" }, "spawners": [
            { "id": { "value": "S" }, "enemy": "skel", "amountToSpawn": 3, "limit": 2, "spawnInterval": 7 }] }] }
        """;

    private const string GoodEnemies = """
        { "enemyConfigurations": [{ "EnemyId": { "value": "skel" }, "IsBoss": false, "Template": "Enemy_Skeleton",
            "Health": 12, "Damage": 5, "AttackRange": 1.6,
            "LootBag": { "kind": "Bones", "name": "Bag", "GoldUnits": 2, "MinLootUnits": 1, "MaxLootUnits": 3, "UnitWorth": 1 } }] }
        """;

    /// <summary>
    /// Entries are numbered from 1 in messages, each with its id in brackets. These are constants
    /// because attribute arguments must be compile-time values.
    /// </summary>
    private const string RoomsSpawner = $"{Rooms}: room 1 ('R') spawner 1 ('S')";
    private const string Kind = $"{Enemies}: enemy 1 ('skel')";

    private readonly TempFolder folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the swap.
    /// </summary>
    private readonly string oldRoot = Resources.Root;

    public ContentFileRefusalTests()
    {
        // Unloading goes with each change of root, so that content read under one root does not
        // answer for the other.
        Resources.Unload();
        Resources.Root = folder.Path;
    }

    /// <summary>
    /// The root is restored before the folder is deleted, so Resources is never left pointing at a
    /// folder that is gone.
    /// </summary>
    public void Dispose()
    {
        Resources.Root = oldRoot;
        Resources.Unload();
        folder.Dispose();
    }

    /// <summary>
    /// Each row gives the file to break, the fragment to find, its replacement and the whole
    /// expected message. The limit rows work on the product: 100 times 3 is 300, above 200, while
    /// 0.1 times 3 is 0.3, which counts as 0 and falls below 1. Duplicate rows insert a new entry
    /// in front, so the original entry becomes number 2 and is the one blamed. Null rows hand the
    /// old list to a property named x, which keeps the rest of the text valid JSON.
    /// </summary>
    [Theory]
    // Counts that stall the first spawn or flood the room, and limits and intervals that let it happen.
    [InlineData(Rooms, "\"amountToSpawn\": 3", "\"amountToSpawn\": 2000000000", $"{RoomsSpawner} amountToSpawn is 2000000000; it must be from 0 to 200.")]
    [InlineData(Rooms, "\"amountToSpawn\": 3", "\"amountToSpawn\": -1", $"{RoomsSpawner} amountToSpawn is -1; it must be from 0 to 200.")]
    [InlineData(Rooms, "\"spawnInterval\": 7", "\"spawnInterval\": 0", $"{RoomsSpawner} spawnInterval is 0; it must be from 0.1 to 3600 s.")]
    [InlineData(Rooms, "\"limit\": 2", "\"limit\": 0", $"{RoomsSpawner} limit is 0; it must be above 0 and at most 200.")]
    [InlineData(Rooms, "\"limit\": 2", "\"limit\": 100", $"{RoomsSpawner} limit is 100, which allows 300 living enemies at amountToSpawn 3; it must allow from 1 to 200.")]
    [InlineData(Rooms, "\"limit\": 2", "\"limit\": 0.1", $"{RoomsSpawner} limit is 0.1, which allows 0 living enemies at amountToSpawn 3; it must allow from 1 to 200.")]
    // Enemy kinds: health, damage and loot.
    [InlineData(Enemies, "\"Health\": 12", "\"Health\": 0", $"{Kind} Health is 0; it must be from 1 to 1000000.")]
    [InlineData(Enemies, "\"Health\": 12", "\"Health\": -5", $"{Kind} Health is -5; it must be from 1 to 1000000.")]
    [InlineData(Enemies, "\"Damage\": 5", "\"Damage\": -1", $"{Kind} Damage is -1; it must be from 0 to 100000.")]
    [InlineData(Enemies, "\"GoldUnits\": 2", "\"GoldUnits\": -1", $"{Kind} LootBag GoldUnits is -1; it must be from 0 to 100.")]
    [InlineData(Enemies, "\"MinLootUnits\": 1", "\"MinLootUnits\": -2", $"{Kind} LootBag MinLootUnits is -2; it must be from 0 to 100.")]
    [InlineData(Enemies, "\"UnitWorth\": 1", "\"UnitWorth\": -3", $"{Kind} LootBag UnitWorth is -3; it must be from 0 to 10000.")]
    [InlineData(Enemies, "\"AttackRange\": 1.6", "\"AttackRange\": 0", $"{Kind} AttackRange is 0; it must be above 0 and at most 20 m.")]
    [InlineData(Enemies, "\"Template\": \"Enemy_Skeleton\"", "\"Template\": \"\"", $"{Kind} Template is empty; it must name the body's template.")]
    // Duplicate ids, in each file.
    [InlineData(Enemies, "[{ \"EnemyId\"", "[{ \"EnemyId\": { \"value\": \"skel\" }, \"Template\": \"B\", \"Health\": 1, \"AttackRange\": 1 }, { \"EnemyId\"",
        $"{Enemies}: enemy 2 ('skel') has the id 'skel' of enemy 1.")]
    [InlineData(Rooms, "\"roomConfigurations\": [{", "\"roomConfigurations\": [{ \"id\": { \"value\": \"R\" }, \"spawners\": [] }, {",
        $"{Rooms}: room 2 ('R') has the id 'R' of room 1.")]
    [InlineData(Rooms, "\"spawners\": [", "\"spawners\": [{ \"id\": { \"value\": \"S\" }, \"enemy\": \"skel\", \"amountToSpawn\": 1, \"spawnInterval\": 5 },",
        $"{Rooms}: room 1 ('R') spawner 2 ('S') has the id 'S' of spawner 1.")]
    [InlineData(Stage, "\"rooms\": [{", "\"rooms\": [{ \"id\": \"R\", \"floors\": [], \"walls\": [], \"spawners\": [], \"scenery\": [] }, {",
        $"{Stage}: room 2 ('R') has the id 'R' of room 1.")]
    // Lists left null.
    [InlineData(Enemies, "\"enemyConfigurations\": [", "\"enemyConfigurations\": null, \"x\": [", $"{Enemies}: enemyConfigurations is null.")]
    [InlineData(Rooms, "\"roomConfigurations\": [", "\"roomConfigurations\": null, \"x\": [", $"{Rooms}: roomConfigurations is null.")]
    [InlineData(Rooms, "\"spawners\": [", "\"spawners\": null, \"x\": [", $"{Rooms}: room 1 ('R') spawners is null.")]
    [InlineData(Stage, "\"spawners\": [", "\"spawners\": null, \"x\": [", $"{Stage}: room 1 ('R') spawners is null.")]
    [InlineData(Enemies, "\"LootBag\": {", "\"LootBag\": null, \"x\": {", $"{Kind} LootBag is null.")]
    // The stage and its room repository disagree.
    [InlineData(Stage, "\"id\": \"S\"", "\"id\": \"Gate\"", $"{Stage}: room 1 ('R') spawner 1 ('Gate') has no entry in room 'R' of {Rooms}.")]
    [InlineData(Stage, "\"id\": \"R\"", "\"id\": \"Hall\"", $"{Stage}: room 1 ('Hall') is not in {Rooms}.")]
    [InlineData(Stage, "\"TRooms\"", "\"Nowhere\"", $"{Stage}: roomRepositoryName names Repositories/Nowhere.json, which Resources does not have.")]
    public void ABrokenFile_IsRefusedWhole_NamingTheFileTheEntryAndTheField(string file, string good, string bad, string message)
    {
        // The file argument equals just one of the three names, so one call breaks its text and
        // the other two write theirs intact. A refusal can then come only from the chosen
        // fragment.
        Write(Stage, GoodStage, file, good, bad);
        Write(Rooms, GoodRooms, file, good, bad);
        Write(Enemies, GoodEnemies, file, good, bad);

        // Reading and checking share the lambda because either step may be the one that refuses.
        // Assert.Throws wants this exact exception type, so a parser or null reference error fails
        // the case.
        var fault = Assert.Throws<InvalidDataException>(() => StageRoomChecks.Check(StageLayoutReader.Load("T"), "T"));

        Assert.Equal(message, fault.Message);
    }

    /// <summary>
    /// The control for the cases above: if the unbroken texts were refused too, those refusals
    /// would prove nothing about the broken fragment.
    /// </summary>
    [Fact]
    public void TheGoodFiles_AreTakenAsWritten()
    {
        Write(Stage, GoodStage, "", "", "");
        Write(Rooms, GoodRooms, "", "", "");
        Write(Enemies, GoodEnemies, "", "", "");

        var rooms = StageRoomChecks.Check(StageLayoutReader.Load("T"), "T");

        var entry = Assert.Single(rooms.GetRoomById("R").spawners);
        // The 6 is derived, 3 to spawn times limit 2, and the enemy is already resolved from its
        // id to its configuration.
        Assert.Equal(("S", "skel", 3, 6, 7f), (entry.Id, entry.enemy.Id, entry.amountToSpawn, entry.maxSpawnedEnemies, entry.spawnInterval));
    }

    // Writes the file, broken when it is the one the case breaks; the fragment must be in it.
    private void Write(string name, string json, string broken, string good, string bad)
    {
        if (name == broken)
        {
            // Replace returns the text unchanged when nothing matches, so without this assertion
            // an outdated fragment would quietly test the good file.
            Assert.Contains(good, json);
            json = json.Replace(good, bad);
        }
        var path = Path.Combine(folder.Path, name);
        // The names carry a subfolder that a new temporary folder lacks. Creating one that already
        // exists does nothing, so the two Repositories files can share it.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }
}
