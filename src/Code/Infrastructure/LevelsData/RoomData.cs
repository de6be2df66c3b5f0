using System.Text.Json.Serialization;

namespace Code.Infrastructure.LevelsData;

/// <summary>One room's spawners, by spawner id.</summary>
public class RoomData
{
    public RoomId id = new();

    public SpawnersData[] spawners = [];

    [JsonIgnore]
    public string Id => id.Value;
}
