/*
 * Registered in RecordJsonOptions.Shared; its JsonException leaves JsonRecordSerializer as
 * InvalidDataException, which FileDataStorage counts as an unreadable record.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>Reads a double only when it is a finite number in range.</summary>
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The token type is tested first because TryGetDouble throws on a non-number token; 1e999
        // parses to infinity, so IsFinite refuses it.
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out var value) || !double.IsFinite(value))
        {
            throw new JsonException("Expected a finite number.");
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
