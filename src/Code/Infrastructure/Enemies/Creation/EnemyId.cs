using System.Text.Json.Serialization;

namespace Code.Infrastructure.Enemies.Creation;

/// <summary>
/// An enemy kind's identifier: the enemy model's <c>Id</c>, the repository key and, after "mob_", the damage
/// source of its attacks. Stored as <c>{ "value": "skeleton" }</c>.
/// </summary>
public class EnemyId
{
    [JsonInclude]
    [JsonPropertyName("value")]
    private string value = "";

    public EnemyId()
    {
    }

    public EnemyId(string value)
    {
        this.value = value;
    }

    [JsonIgnore]
    public string Value => value;
}
