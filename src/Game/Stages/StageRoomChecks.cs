using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.Installers;
using Code.Infrastructure.LevelsData;
using Engine.Core;
using static Engine.Core.ContentChecks;

namespace Game.Stages;

/// <summary>
/// A stage's layout against its room repository, before anything of the stage is built: the enemy repository
/// and the room repository are there and read, every room of the layout is in the room repository, and every
/// spawner of the layout has its entry in its room's data. A spawner without one would stand in
/// the stage and never release anything; the room configurator would pass it by without a word.
/// </summary>
public static class StageRoomChecks
{
    public const string RepositoriesFolder = "Repositories/";

    /// <summary>The room repository of <paramref name="layout"/>, read from "Stages/<paramref name="stageName"/>";
    /// throws <see cref="InvalidDataException"/> at the first fault of either file or of the two together.</summary>
    public static RoomRepository Check(StageLayout layout, string stageName)
    {
        var at = InFile(StageLayoutReader.StagesFolder + stageName + ".json");
        // The shared copy, which the room repository's spawners take their kinds from.
        _ = Resources.Load<EnemyRepository>(EnemySpawnersInstaller.EnemyRepositoryPath)
            ?? throw Fault(at, $"needs {EnemySpawnersInstaller.EnemyRepositoryPath}.json, which Resources does not have");
        var roomsFile = RepositoriesFolder + layout.roomRepositoryName + ".json";
        var repository = Resources.LoadNew<RoomRepository>(RepositoriesFolder + layout.roomRepositoryName)
            ?? throw Fault(Field(at, "roomRepositoryName"), $"names {roomsFile}, which Resources does not have");
        for (var i = 0; i < layout.rooms.Length; i++)
        {
            var room = layout.rooms[i];
            var entry = Entry(at, "room", i, room.id);
            if (!repository.TryGetRoomById(room.id, out var data)) throw Fault(entry, $"is not in {roomsFile}");
            CheckSpawners(room, data, entry, roomsFile);
        }
        return repository;
    }

    private static void CheckSpawners(RoomLayout room, RoomData data, string at, string roomsFile)
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < data.spawners.Length; i++) named.Add(data.spawners[i].Id);
        for (var i = 0; i < room.spawners.Length; i++)
        {
            var spawner = room.spawners[i];
            if (!named.Contains(spawner.id))
            {
                throw Fault(Entry(at, "spawner", i, spawner.id), $"has no entry in room {Quote(room.id)} of {roomsFile}");
            }
        }
    }
}
