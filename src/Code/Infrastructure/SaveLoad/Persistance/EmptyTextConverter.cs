/*
 * Registered in RecordJsonOptions.Shared, it makes null and empty text one value in both
 * directions.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>Unset text is written as "" and a stored null reads back as "".</summary>
internal sealed class EmptyTextConverter : JsonConverter<string>
{
    /// <summary>
    /// Without this the serializer deals with null itself: a null token would skip Read and leave
    /// null in the field, and Write would not see null.
    /// </summary>
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.Null => "",
            JsonTokenType.String => reader.GetString() ?? "",
            _ => throw new JsonException($"Expected a string, found {reader.TokenType}."),
        };

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value ?? "");
}
