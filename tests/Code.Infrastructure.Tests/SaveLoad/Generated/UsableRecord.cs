/*
 * Walks a loaded record by reflection and fails the running test at the first null it meets,
 * naming the place with a path such as ".WorldsProgress[0].Id". Check calls itself for nested
 * records and list entries, and ends at text and primitives.
 */
using System.Collections;
using System.Reflection;
using Code.Domain.SaveLoad;

namespace Code.Infrastructure.Tests.SaveLoad.Generated;

/// <summary>A loaded record the game can use without a null check: no null text, list, entry or nested record.</summary>
public static class UsableRecord
{
    public static void Check(object record, string path = "")
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Primitive fields cannot hold null, and session-only fields are no part of what a
            // load brings back.
            if (field.IsDefined(typeof(SessionOnlyAttribute)) || field.FieldType.IsPrimitive) continue;
            var value = field.GetValue(record);
            var where = $"{path}.{field.Name}";
            Assert.True(value is not null, $"{where} is null in a loaded record.");
            if (value is string) continue;
            if (value is IList list)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    Assert.True(list[i] is not null, $"{where}[{i}] is null in a loaded record.");
                    if (list[i] is not string && !list[i]!.GetType().IsPrimitive) Check(list[i]!, $"{where}[{i}]");
                }
            }
            else Check(value, where);
        }
    }
}
