using Code.Application.EnemySpawnPresenters;
using Code.Domain.Enemies.Spawn;
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.LevelsData;
using Code.Infrastructure.Mappers;
using Engine.Core;

namespace Code.Infrastructure.Installers.Stages;

/// <summary>
/// One room's set-up: gives each of the room's spawners that the room's data names its model (with the
/// loot units drawn for it) and its spawn action. A spawner the data does not name is left unconfigured.
/// </summary>
public class RoomConfigurator : Behaviour
{
    public RoomId id = new();

    /// <summary>The room's spawners; left empty, every spawner among the room's children, inactive ones too.</summary>
    public Spawner[] spawners = [];

    public void Configure(RoomRepository roomRepo, EnemyInstaller installer, PauseHandler enemiesTracker)
    {
        var room = roomRepo.GetRoomById(id.Value);
        if (spawners.Length == 0)
        {
            spawners = GetComponentsInChildren<Spawner>(true);
        }

        for (var i = 0; i < spawners.Length; i++)
        {
            var data = FindData(room, spawners[i].Id);
            if (data is not null)
            {
                enemiesTracker.AddSpawner(ConfigureSpawner(installer, spawners[i], data));
            }
        }
    }

    public EnemySpawner ConfigureSpawner(EnemyInstaller installer, Spawner spawner, SpawnersData spawnerData)
    {
        var model = new EnemySpawner();
        var enemyToSpawn = MapEnemyToSpawnData.ToDomain(spawnerData.enemy);

        // Read once, now: moving a spawn-position object later does not move the point.
        var points = spawner.spawnPositions.ToWorldPosition();
        model.Configure(
            enemyToSpawn, points, spawnerData.amountToSpawn, spawnerData.spawnInterval, spawnerData.maxSpawnedEnemies);
        var presenter = new SpawnEnemies(model, installer, spawner);
        spawner.Configure(model, presenter);
        return model;
    }

    private static SpawnersData? FindData(RoomData room, string spawnerId)
    {
        var entries = room.spawners;
        for (var i = 0; i < entries.Length; i++)
        {
            if (string.Equals(entries[i].Id, spawnerId, StringComparison.Ordinal))
            {
                return entries[i];
            }
        }

        return null;
    }
}
