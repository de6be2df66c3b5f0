using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Code.Domain.SaveLoad;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>
/// Shapes each record's JSON contract: session-only fields dropped, keys in declaration order, text that
/// may be unset, lists that must not hold null entries after reading, and the mending of an
/// <see cref="IStoredRecord"/> once it is read.
/// </summary>
internal static class RecordShape
{
    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object) return;

        var properties = typeInfo.Properties;
        var hasLists = false;
        for (var i = properties.Count - 1; i >= 0; i--)
        {
            var property = properties[i];
            var member = property.AttributeProvider as MemberInfo;
            if (member is not null && member.IsDefined(typeof(SessionOnlyAttribute), inherit: false))
            {
                properties.RemoveAt(i);
                continue;
            }

            // Metadata tokens follow declaration order within a type.
            if (member is not null) property.Order = member.MetadataToken;

            // Unset text is written and read as "" (EmptyTextConverter), never refused.
            if (property.PropertyType == typeof(string))
            {
                property.IsGetNullable = true;
                property.IsSetNullable = true;
            }

            hasLists |= typeof(IList).IsAssignableFrom(property.PropertyType);
        }

        if (hasLists) typeInfo.OnDeserialized = RejectNullEntries(typeInfo);
        if (typeof(IStoredRecord).IsAssignableFrom(typeInfo.Type)) typeInfo.OnDeserialized = ThenAfterRead(typeInfo.OnDeserialized);
    }

    // The record's own mending runs last, on lists already known to hold no null entry.
    private static Action<object> ThenAfterRead(Action<object>? checks) => record =>
    {
        checks?.Invoke(record);
        ((IStoredRecord)record).AfterRead();
    };

    private static Action<object> RejectNullEntries(JsonTypeInfo typeInfo) => record =>
    {
        foreach (var property in typeInfo.Properties)
        {
            if (property.Get?.Invoke(record) is not IList list) continue;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is null) throw new JsonException($"\"{property.Name}\" holds a null entry.");
            }
        }
    };
}
