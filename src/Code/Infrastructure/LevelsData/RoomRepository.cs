using Engine.Core;

namespace Code.Infrastructure.LevelsData;

/// <summary>
/// A stage's rooms, loaded from "Repositories/" followed by the stage's repository name. It is checked, and
/// its lookup table built, when it is read (or made): every room with an id of its own and its list of
/// spawners, each spawner entry within <see cref="SpawnerEntryChecks"/>' bounds and named once in its room;
/// a fault refuses the whole repository with <see cref="InvalidDataException"/> naming the file, the room,
/// the spawner and the field.
/// </summary>
public class RoomRepository : ICheckedAsset
{
    public RoomData[] roomConfigurations = [];

    private Dictionary<string, RoomData> idToRoomConfiguration = new(StringComparer.Ordinal);

    public RoomRepository()
    {
    }

    public RoomRepository(RoomData[] roomConfigurations)
    {
        this.roomConfigurations = roomConfigurations;
        ((ICheckedAsset)this).Check(nameof(RoomRepository));
    }

    /// <summary>The room whose id equals <paramref name="id"/> (ordinal); an unknown id is an error.</summary>
    public RoomData GetRoomById(string id)
    {
        if (TryGetRoomById(id, out var room)) return room;
        throw new KeyNotFoundException("[Room] " + id + " not found in room repository");
    }

    /// <summary>The same lookup as <see cref="GetRoomById"/>, false for an unknown id instead of an error.</summary>
    public bool TryGetRoomById(string id, out RoomData room) => idToRoomConfiguration.TryGetValue(id, out room!);

    void ICheckedAsset.Check(string file)
    {
        var at = ContentChecks.InFile(file);
        var rooms = ContentChecks.Present(roomConfigurations, ContentChecks.Field(at, nameof(roomConfigurations)));
        ContentChecks.CheckEach(rooms, at, "room", r => r.id?.Value, CheckRoom);
        var lookup = new Dictionary<string, RoomData>(StringComparer.Ordinal);
        for (var i = 0; i < rooms.Length; i++) lookup.Add(rooms[i].Id, rooms[i]);
        idToRoomConfiguration = lookup;
    }

    private static void CheckRoom(RoomData? room, string at)
    {
        ContentChecks.Present(room, at);
        ContentChecks.Id(ContentChecks.Present(room!.id, ContentChecks.Field(at, "id")).Value, at);
        var spawners = ContentChecks.Present(room.spawners, ContentChecks.Field(at, "spawners"));
        ContentChecks.CheckEach(spawners, at, "spawner", e => e.id?.Value, SpawnerEntryChecks.Check);
    }
}
