/*
 * Checks how room data is read from JSON and how bad data is reported. Most tests pass a small
 * document to Read and inspect the resulting repository: derived limits, defaults, enemies given
 * by id or written out, and lookups by room id. The last test puts a faulty room into the arena
 * instead, because an unknown enemy kind shows only once a spawner tries to release it.
 */
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.LevelsData;
using Code.Infrastructure.Tests.Enemies.Arena;
using Code.Infrastructure.Tests.Fakes;
using Engine.Core;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.EnemySpawners;

public sealed class RoomDataTests : ArenaTest
{
    /// <summary>
    /// The product is cut down, not rounded: 3 × 1.5 = 4.5 gives 4. A limit of 0 allows no enemies,
    /// whatever the batch.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5f, 4)]
    [InlineData(3, 2f, 6)]
    [InlineData(2, 1f, 2)]
    [InlineData(4, 0f, 0)]
    public void MaxSpawnedEnemies_IsTheLimitTimesTheBatch_Truncated(int amountToSpawn, float limit, int expected)
    {
        var data = new SpawnersData { amountToSpawn = amountToSpawn, limit = limit };

        Assert.Equal(expected, data.maxSpawnedEnemies);
    }

    [Fact]
    public void ASpawnerEntryWithoutALimit_AllowsTwoBatches()
    {
        // The entry leaves out "limit", which then counts as 2, so a batch of 3 allows 2 × 3 = 6
        // enemies.
        var rooms = Read("""{ "roomConfigurations": [ { "id": { "value": "R" }, "spawners": [ { "id": { "value": "S" }, "enemy": "Skeleton_T", "amountToSpawn": 3, "spawnInterval": 4 } ] } ] }""");

        var entry = Assert.Single(rooms.GetRoomById("R").spawners);
        Assert.Equal(2f, entry.limit);
        Assert.Equal(6, entry.maxSpawnedEnemies);
        Assert.Equal("S", entry.Id);
    }

    [Fact]
    public void AnEnemyNamedById_IsTheEnemyRepositorysKind_AndOneWrittenOutIsReadAsItStands()
    {
        // "enemy" takes two forms: a string is looked up in the enemy repository, while an object
        // is read as the kind itself and needs no entry there.
        var rooms = Read("""
            { "roomConfigurations": [ { "id": { "value": "R" }, "spawners": [
              { "id": { "value": "A" }, "enemy": "Skeleton_T", "amountToSpawn": 1, "spawnInterval": 3 },
              { "id": { "value": "B" }, "enemy": { "EnemyId": { "value": "Inline" }, "Template": "T", "Health": 4, "AttackRange": 1 }, "amountToSpawn": 1, "spawnInterval": 3 }
            ] } ] }
            """);

        var spawners = rooms.GetRoomById("R").spawners;
        Assert.Equal(Skeleton, spawners[0].enemy.Id);
        Assert.Equal(SkeletonHealth, spawners[0].enemy.Health);
        Assert.Equal(SkeletonTemplate, spawners[0].enemy.Template);
        Assert.Equal("Inline", spawners[1].enemy.Id);
        Assert.Equal(4, spawners[1].enemy.Health);
    }

    /// <summary>
    /// Only "Room_1" exists; "room_1" fails as well, so ids are compared with regard to case.
    /// </summary>
    [Theory]
    [InlineData("Room_2")]
    [InlineData("room_1")]
    [InlineData("")]
    public void AnUnknownRoom_FailsWithTheRoomRepositoryMessage(string id)
    {
        var rooms = Read("""{ "roomConfigurations": [ { "id": { "value": "Room_1" }, "spawners": [] } ] }""");

        var error = Assert.Throws<KeyNotFoundException>(() => rooms.GetRoomById(id));

        Assert.Equal("[Room] " + id + " not found in room repository", error.Message);
    }

    [Fact]
    public void TwoRoomsOfOneId_AreRefusedNamingBoth()
    {
        // The failure comes from reading alone, before any lookup. The message counts rooms from
        // 1, so the second entry is room 2.
        var error = Assert.Throws<InvalidDataException>(() => Read(
            """{ "roomConfigurations": [ { "id": { "value": "R" } }, { "id": { "value": "R" } } ] }"""));

        Assert.Equal("Repositories/Rooms_Test.json: room 2 ('R') has the id 'R' of room 1.", error.Message);
    }

    [Fact]
    public void AKindTheEnemyRepositoryLacks_FailsAtTheSpawnersFirstSpawn_WithTheEnemyMessage()
    {
        // Registered under the arena's own room repository name before Load, so the stage is set
        // up from this text.
        Resources.Register("Repositories/" + RoomRepositoryName, """
            { "roomConfigurations": [ { "id": { "value": "Room_1" }, "spawners": [
              { "id": { "value": "Spawner_1" }, "enemy": "Ghost_1", "amountToSpawn": 1, "spawnInterval": 1 } ] } ] }
            """);
        using var errors = new LoggedErrors();
        var stage = ArenaStage.Load();
        // Loading passes without an error although the kind is unknown; only entering the area,
        // which starts a spawn, brings the failure out.
        Assert.Equal(0, EngineLoop.ErrorsCaught);

        stage.MovePlayer(InSpawnerArea);
        ArenaStage.Frames(3);

        Assert.True(EngineLoop.ErrorsCaught > 0);
        Assert.Contains(errors.Messages, e => e.Contains("[Enemy] Ghost_1 not found in enemy repository", StringComparison.Ordinal));
        Assert.Empty(ArenaStage.Enemies());
    }

    private static RoomRepository Read(string json)
    {
        // Each call registers its text under the same path and loads a new instance from it. The
        // path shows up in error messages with ".json" added, so changing it breaks the
        // duplicate-id test.
        Resources.Register("Repositories/Rooms_Test", json);
        return ResourcesExtensions.LoadNewInstance<RoomRepository>("Repositories/Rooms_Test");
    }
}
