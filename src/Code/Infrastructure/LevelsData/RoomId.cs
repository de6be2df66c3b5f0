using System.Text.Json.Serialization;

namespace Code.Infrastructure.LevelsData;

/// <summary>A room's identifier, as the room repository and the room configurators name it. Stored as <c>{ "value": "..." }</c>.</summary>
public class RoomId
{
    [JsonInclude]
    [JsonPropertyName("value")]
    private string value = "";

    public RoomId()
    {
    }

    public RoomId(string value)
    {
        this.value = value;
    }

    [JsonIgnore]
    public string Value => value;
}
