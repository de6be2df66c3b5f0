/*
 * Loads each stage layout found in the Stages folder with the room repository it names, and checks
 * that the two fit each other and the enemy repository. The layout holds the places and the
 * repository holds the wave numbers; rooms are joined by id, then spawners by id, then the entry's
 * enemy id leads to its kind and template.
 */
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.LevelsData;
using Engine.Core;
using Game.Stages;
using Game.Templates;

namespace Game.Tests.Stages;

/// <summary>Every shipped stage against its room repository and the enemy repository: the data fits together.</summary>
public class StageDataTests
{
    [Fact]
    public void EveryShippedStage_Loads_AndEverySpawnerOfItsRoomsHasAnEntryOfAKnownKind_BossesWithBossKinds()
    {
        EngineLoop.Reset();
        // The templates are registered before the loop, since the TryGet further down looks each
        // kind's template up by name.
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        var kinds = Resources.LoadNew<EnemyRepository>("Repositories/EnemyRepository")!;
        var stages = Directory.GetFiles(Path.Combine(Resources.Root, "Stages"), "*.json");
        // The loop below would pass over an empty folder without a check, so the stages that must
        // exist are named here.
        foreach (var shipped in new[] { "Arena", "Stage01", "Stage02", "Stage03", "Stage04", "Stage05" }) Assert.Contains(stages, s => Path.GetFileNameWithoutExtension(s) == shipped);
        foreach (var file in stages)
        {
            var layout = StageLayoutReader.Load(Path.GetFileNameWithoutExtension(file));
            var rooms = Resources.LoadNew<RoomRepository>("Repositories/" + layout.roomRepositoryName)!;
            Assert.Equal(layout.rooms.Length, rooms.roomConfigurations.Length);
            foreach (var room in layout.rooms)
            {
                var data = rooms.GetRoomById(room.id);
                // Equal counts, together with the lookup by id below, also catch a repository
                // entry that has no spawner in the layout.
                Assert.Equal(room.spawners.Length, data.spawners.Length);
                foreach (var spawner in room.spawners)
                {
                    var entry = Array.Find(data.spawners, e => e.Id == spawner.id);
                    Assert.True(entry is not null, $"{layout.stageId}: spawner {spawner.id} has no entry in room {room.id}");
                    var kind = kinds.GetEnemyDataById(entry!.enemy.Id);
                    Assert.True(Engine.Core.Templates.TryGet(kind.Template, out _), $"{kind.Id}: no template {kind.Template}");
                    Assert.Equal(spawner.boss, kind.IsBoss);
                    Assert.NotEmpty(spawner.points);
                    // The cap must hold at least one whole batch: an amount of 3 with a cap of 2
                    // fails.
                    Assert.True(entry.amountToSpawn > 0 && entry.spawnInterval > 0f && entry.maxSpawnedEnemies >= entry.amountToSpawn);
                }
                Assert.NotEmpty(room.floors);
            }
            Assert.NotEmpty(layout.respawnPoints);
        }
    }
}
