using System.Text.Json;

namespace Code.Infrastructure.RemoteConfig;

/// <summary>
/// The remote configuration document: one JSON object whose keys are configuration keys. A value is taken as
/// the text the key holds: a JSON string as it is, an object or array of the weapon tuning as its JSON text,
/// and an array of strings for the developer devices as those ids one a line. Other keys are kept too, since a
/// document may serve a later version; a key missing from it reads as its default.
/// </summary>
internal static class RemoteDocument
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 32 };

    public static bool TryParse(string text, out Dictionary<string, string> values, out string reason)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        reason = "";
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "the document is not a JSON object";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryRead(property, out var value, out reason)) return false;
                values[property.Name] = value;
            }
            return true;
        }
        catch (JsonException e)
        {
            reason = "the document is not valid JSON: " + e.Message;
            return false;
        }
    }

    private static bool TryRead(JsonProperty property, out string value, out string reason)
    {
        reason = "";
        value = "";
        var element = property.Value;
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                value = element.GetString() ?? "";
                return true;
            case JsonValueKind.Array when property.NameEquals(RemoteConfigParameters.KOLVANE_ADVERTISING_IDS):
                return TryReadIds(element, out value, out reason);
            case JsonValueKind.Object or JsonValueKind.Array:
                value = element.GetRawText();
                return true;
            default:
                reason = $"the key \"{property.Name}\" holds a {element.ValueKind.ToString().ToLowerInvariant()}; it must be text or JSON";
                return false;
        }
    }

    private static bool TryReadIds(JsonElement ids, out string value, out string reason)
    {
        var lines = new List<string>();
        foreach (var id in ids.EnumerateArray())
        {
            if (id.ValueKind != JsonValueKind.String)
            {
                value = "";
                reason = $"the key \"{RemoteConfigParameters.KOLVANE_ADVERTISING_IDS}\" lists something that is not an id";
                return false;
            }
            lines.Add(id.GetString() ?? "");
        }
        value = string.Join('\n', lines);
        reason = "";
        return true;
    }
}
