/*
 * Turns one analytics event into a single line of JSON text. Build writes the fixed fields, then
 * hands each parameter to WriteParameter, which picks the value's form by kind, and each user
 * property to WriteText. The line has no trailing newline, and the writer escapes line breaks
 * inside text, so one event stays on one line. Calls on an instance share one buffer, so they must
 * not overlap.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Code.Infrastructure.Analytics;

/// <summary>
/// Writes one event as one compact JSON line: event name, UTC time, install id, the parameters in order
/// with their kinds, and the user properties. Text values pass <see cref="AnalyticsPrivacy"/> first.
/// </summary>
internal sealed class AnalyticsEventLine
{
    private readonly ArrayBufferWriter<byte> buffer = new(1024);

    public string Build(
        string eventName,
        DateTime utcTime,
        string installId,
        IReadOnlyList<AnalyticsParameter> parameters,
        IReadOnlyList<KeyValuePair<string, string?>> userProperties)
    {
        // Drops the previous event's bytes but keeps the grown capacity; without it, each result
        // would start with the earlier lines.
        buffer.ResetWrittenCount();
        // Disposing the writer flushes its pending bytes into the buffer, so the text is read only
        // after this block.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            // The Z is a quoted literal and nothing is converted here, so the caller must pass a
            // time already in UTC.
            json.WriteString("time", utcTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("install_id", installId);
            json.WriteStartArray("params");
            for (var i = 0; i < parameters.Count; i++) WriteParameter(json, parameters[i]);
            json.WriteEndArray();
            json.WriteStartObject("user_properties");
            for (var i = 0; i < userProperties.Count; i++)
            {
                WriteText(json, userProperties[i].Key, AnalyticsPrivacy.Scrub(userProperties[i].Value));
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteParameter(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        json.WriteStartObject();
        json.WriteString("key", parameter.Name);
        switch (parameter.Kind)
        {
            case AnalyticsParameterKind.Integer:
                json.WriteString("kind", "integer");
                json.WriteNumber("value", parameter.IntegerValue);
                break;
            case AnalyticsParameterKind.Double:
                json.WriteString("kind", "double");
                WriteDouble(json, parameter.DoubleValue);
                break;
            // Any kind other than Integer or Double is written as a string from StringValue.
            default:
                json.WriteString("kind", "string");
                WriteText(json, "value", AnalyticsPrivacy.Scrub(parameter.StringValue));
                break;
        }

        json.WriteEndObject();
    }

    // JSON has no NaN or infinity: such a value is sent without a value rather than breaking the line.
    private static void WriteDouble(Utf8JsonWriter json, double value)
    {
        if (double.IsFinite(value)) json.WriteNumber("value", value);
        else json.WriteNull("value");
    }

    /// <summary>
    /// A null value keeps its key, as in "value":null, so the field is present either way.
    /// </summary>
    private static void WriteText(Utf8JsonWriter json, string name, string? value)
    {
        if (value is null) json.WriteNull(name);
        else json.WriteString(name, value);
    }
}
