using System.Text.Json.Serialization;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// A weapon's identifier: the catalogue key, the player model's weapon id and what the saved game stores.
/// Stored as <c>{ "value": "WeaponId_1" }</c>; copies of a catalogue entry share this instance.
/// </summary>
public class WeaponId
{
    [JsonInclude]
    [JsonPropertyName("value")]
    private string value = "";

    public WeaponId()
    {
    }

    public WeaponId(string value)
    {
        this.value = value;
    }

    [JsonIgnore]
    public string Value => value;
}
