using System.Text.Json;
using System.Text.Json.Serialization;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>Reads a float only when it is a finite number in range (1e39 would otherwise become infinity).</summary>
internal sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            throw new JsonException("Expected a finite single-precision number.");
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
