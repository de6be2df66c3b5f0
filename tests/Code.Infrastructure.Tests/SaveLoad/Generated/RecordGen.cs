using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Code.Domain.SaveLoad;
using CsCheck;

namespace Code.Infrastructure.Tests.SaveLoad.Generated;

/// <summary>
/// Any valid value of a stored record: every stored field of every nested record and list filled from the
/// whole range of its kind (any int, any finite float or double, any well-formed text, lists of 0 to 3), then
/// left as a record's own mending after a read leaves it (<see cref="IStoredRecord"/>: parallel lists of equal
/// length, say). Built from the records' fields, so a field added later is generated too.
/// </summary>
public static class RecordGen
{
    private const int MaxListEntries = 3;

    // Any UTF-16 code unit that is not half of a surrogate pair, and pairs for the letters beyond (emoji).
    private static readonly Gen<string> Text = Gen.OneOf(
        Gen.Char['\0', '\uD7FF'].Array[0, 12].Select(c => new string(c)),
        Gen.Char['\uE000', '\uFFFF'].Array[0, 4].Select(c => new string(c)),
        Gen.Int[0x10000, 0x10FFFF].Array[0, 3].Select(cs => string.Concat(cs.Select(char.ConvertFromUtf32))),
        Gen.String.AlphaNumeric);

    public static Gen<T> For<T>()
        where T : class => For(typeof(T)).Select(o => (T)o);

    private static Gen<object> For(Type type)
    {
        if (type == typeof(int)) return Gen.Int.Select(v => (object)v);
        if (type == typeof(bool)) return Gen.Bool.Select(v => (object)v);
        if (type == typeof(float)) return Gen.Float.Where(float.IsFinite).Select(v => (object)v);
        if (type == typeof(double)) return Gen.Double.Where(double.IsFinite).Select(v => (object)v);
        if (type == typeof(string)) return Text.Select(v => (object)v);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListOf(type);
        return Record(type);
    }

    private static Gen<object> ListOf(Type listType)
    {
        var entry = For(listType.GetGenericArguments()[0]);
        return entry.List[0, MaxListEntries].Select(entries =>
        {
            var list = (IList)Activator.CreateInstance(listType)!;
            foreach (var e in entries) list.Add(e);
            return (object)list;
        });
    }

    // Every stored field in turn; a record without a parameterless constructor is filled field by field too.
    private static Gen<object> Record(Type type)
    {
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsDefined(typeof(SessionOnlyAttribute)) && !f.IsInitOnly).ToArray();
        var values = Gen.Const(Array.Empty<object>());
        foreach (var field in fields)
        {
            var gen = For(field.FieldType);
            values = values.SelectMany(before => gen.Select(v => before.Append(v).ToArray()));
        }

        return values.Select(v =>
        {
            var record = type.GetConstructor(Type.EmptyTypes) is null ? RuntimeHelpers.GetUninitializedObject(type) : Activator.CreateInstance(type)!;
            for (var i = 0; i < fields.Length; i++) fields[i].SetValue(record, v[i]);
            if (record is IStoredRecord stored) Mend(stored);
            return record;
        });
    }

    // The mending's warnings are for records read from a file, not for generated ones.
    private static void Mend(IStoredRecord record)
    {
        var sink = ContextLog.WarningSink;
        ContextLog.WarningSink = null;
        try
        {
            record.AfterRead();
        }
        finally
        {
            ContextLog.WarningSink = sink;
        }
    }
}
