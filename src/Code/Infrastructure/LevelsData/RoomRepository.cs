using System.Text.Json.Serialization;

namespace Code.Infrastructure.LevelsData;

/// <summary>
/// A stage's rooms, loaded from "Repositories/" followed by the stage's repository name. The lookup table
/// is built when an instance is made (or read); a duplicate room id fails with the dictionary's
/// duplicate-key error.
/// </summary>
public class RoomRepository : IJsonOnDeserialized
{
    public RoomData[] roomConfigurations = [];

    private Dictionary<string, RoomData> idToRoomConfiguration = new(StringComparer.Ordinal);

    public RoomRepository()
    {
    }

    public RoomRepository(RoomData[] roomConfigurations)
    {
        this.roomConfigurations = roomConfigurations;
        BuildLookup();
    }

    /// <summary>The room whose id equals <paramref name="id"/> (ordinal); an unknown id is an error.</summary>
    public RoomData GetRoomById(string id)
    {
        if (idToRoomConfiguration.TryGetValue(id, out var room)) return room;
        throw new KeyNotFoundException("[Room] " + id + " not found in room repository");
    }

    void IJsonOnDeserialized.OnDeserialized() => BuildLookup();

    private void BuildLookup()
    {
        var lookup = new Dictionary<string, RoomData>(StringComparer.Ordinal);
        for (var i = 0; i < roomConfigurations.Length; i++)
        {
            lookup.Add(roomConfigurations[i].Id, roomConfigurations[i]);
        }

        idToRoomConfiguration = lookup;
    }
}
