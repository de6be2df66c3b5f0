/*
 * Compares two records of one type by reflection and fails at the first difference, giving a path
 * such as "GameContext.RoomContext.DamageDone". Compare settles nulls first, then the type, then
 * plain values, then lists, and treats what is left as a record whose fields it compares by
 * calling itself.
 */
using System.Collections;
using System.Reflection;
using Code.Domain.SaveLoad;

namespace Code.Infrastructure.Tests.SaveLoad;

/// <summary>Compares two records public field by public field, through nested records and lists.</summary>
public static class RecordAssert
{
    /// <summary>Equal stored fields; fields marked session-only are skipped.</summary>
    public static void StoredFieldsEqual(object expected, object actual) => Compare(expected, actual, actual.GetType().Name);

    private static void Compare(object? expected, object? actual, string path)
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {expected ?? "null"} vs {actual ?? "null"}");
            return;
        }

        var type = expected.GetType();
        Assert.Equal(type, actual.GetType());
        if (type.IsPrimitive || type == typeof(string))
        {
            // Equals compares boxed values by content, where == on two objects would compare
            // references. Floats must match exactly, with no tolerance.
            Assert.True(Equals(expected, actual), $"{path}: expected {expected}, got {actual}");
            return;
        }

        if (expected is IList expectedList)
        {
            var actualList = (IList)actual;
            // Checked before the loop, which runs over the expected entries only: a shorter actual
            // list would throw there and a longer one would pass unnoticed.
            Assert.True(expectedList.Count == actualList.Count, $"{path}: {expectedList.Count} entries, got {actualList.Count}");
            for (var i = 0; i < expectedList.Count; i++) Compare(expectedList[i], actualList[i], $"{path}[{i}]");
            return;
        }

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsDefined(typeof(SessionOnlyAttribute))) continue;
            Compare(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
        }
    }
}
