using System.Text.Json;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>
/// Compact JSON of plain records: public fields under their own names in declaration order, session-only
/// fields left out, unset text as "". Reading is strict (depth and size limits, finite numbers in range, no
/// null records or lists) and a key missing from a stored object leaves the constructor's value.
/// </summary>
public class JsonRecordSerializer : Serializer
{
    /// <summary>Longest text read as a record, in characters; the stored records are a few kilobytes.</summary>
    public const int MaxRecordChars = 4 * 1024 * 1024;

    public string Serialize<T>(T data)
        where T : class => JsonSerializer.Serialize(data, RecordJsonOptions.Shared);

    public T? Deserialize<T>(string data)
        where T : class
    {
        if (string.IsNullOrEmpty(data)) return null;
        if (data.Length > MaxRecordChars)
        {
            throw new InvalidDataException($"The record is longer than {MaxRecordChars} characters.");
        }

        try
        {
            return JsonSerializer.Deserialize<T>(data, RecordJsonOptions.Shared)
                ?? throw new InvalidDataException("The text holds null instead of a record.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}
