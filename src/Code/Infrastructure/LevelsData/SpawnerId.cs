using System.Text.Json.Serialization;

namespace Code.Infrastructure.LevelsData;

/// <summary>A spawner's identifier, as its room's data and the spawner component name it. Stored as <c>{ "value": "..." }</c>.</summary>
public class SpawnerId
{
    [JsonInclude]
    [JsonPropertyName("value")]
    private string value = "";

    public SpawnerId()
    {
    }

    public SpawnerId(string value)
    {
        this.value = value;
    }

    [JsonIgnore]
    public string Value => value;
}
