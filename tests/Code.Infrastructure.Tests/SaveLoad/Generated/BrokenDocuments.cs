using System.Text;
using CsCheck;

namespace Code.Infrastructure.Tests.SaveLoad.Generated;

/// <summary>
/// Stored records gone wrong as a hostile disk or a careless hand would leave them: a valid document cut,
/// cut into, given stray tokens (broken escapes, deep nesting, byte-order marks), or with values swapped for
/// ones of the wrong kind (nulls, lists holding null, numbers out of range or not finite), one to four times over.
/// </summary>
public static class BrokenDocuments
{
    private static readonly string[] Tokens =
    [
        "{", "}", "[", "]", ",", ":", "\"", "\\", "null", "true", "-", "0", "01", "1.5", "1e309", "-1e309", "NaN",
        "Infinity", "2147483648", "-2147483649", "99999999999999999999", "\\u", "\\uD800", "\"\\uDC00\"", "\u0000",
        "\uFEFF", "[]", "{}", "\"x\"", "\"WeaponsData\":null,", "\"WeaponsData\":[null],", "\"Doors\":{},",
        "\"PlayerPositionX\":\"1\",", "\"StageContext\":[1],", "\"CoinsAmount\":1,\"CoinsAmount\":2,",
        new string('[', 200), new string('1', 500), string.Concat(Enumerable.Repeat("{\"a\":", 80)),
    ];

    private static readonly string[] Values =
    [
        "null", "[null]", "[{}]", "{}", "[]", "\"x\"", "\"\"", "1e309", "-1e309", "NaN", "2147483648", "-2147483649",
        "1.5", "-0", "1E2", "true", "\"\\uD800\"", "[[[[1]]]]", "[\"a\",null]", "[1,2]", "{\"Id\":null}",
    ];

    /// <summary>Broken forms of valid documents of <typeparamref name="T"/>.</summary>
    public static Gen<string> Of<T>(Func<T, string> serialize)
        where T : class =>
        Gen.Select(RecordGen.For<T>(), Mutation.Array[1, 4], (record, mutations) => Apply(serialize(record), mutations));

    /// <summary>The same, as the bytes of a file (some of them not UTF-8 any more).</summary>
    public static Gen<byte[]> FilesOf<T>(Func<T, string> serialize)
        where T : class =>
        Gen.Select(Of(serialize), Gen.Int[0, 255].Array[0, 3], Gen.Double[0, 1], (text, bytes, where) =>
        {
            var file = Encoding.UTF8.GetBytes(text);
            for (var i = 0; i < bytes.Length && file.Length > 0; i++) file[(int)(where * (file.Length - 1))] = (byte)bytes[i];
            return file;
        });

    private static Gen<(int Kind, double Where, double Length, int Token)> Mutation =>
        Gen.Select(Gen.Int[0, 3], Gen.Double[0, 1], Gen.Double[0, 1], Gen.Int[0, int.MaxValue]);

    private static string Apply(string text, (int Kind, double Where, double Length, int Token)[] mutations)
    {
        foreach (var (kind, where, length, token) in mutations)
        {
            var at = (int)(where * text.Length);
            text = kind switch
            {
                0 => text[..at],
                1 => text.Remove(at, (int)(length * (text.Length - at))),
                2 => text.Insert(at, Tokens[token % Tokens.Length]),
                _ => SwapValue(text, where, Values[token % Values.Length]),
            };
        }

        return text;
    }

    // The whole value after one of the document's colons (a text, a number, or a list or record to its
    // closing bracket) replaced.
    private static string SwapValue(string text, double where, string value)
    {
        var colons = 0;
        foreach (var c in text) colons += c == ':' ? 1 : 0;
        if (colons == 0) return text;
        var pick = (int)(where * (colons - 1));
        var start = -1;
        for (var i = 0; i <= pick; i++) start = text.IndexOf(':', start + 1);
        var end = EndOfValue(text, start + 1);
        return string.Concat(text.AsSpan(0, start + 1), value, text.AsSpan(end));
    }

    private static int EndOfValue(string text, int from)
    {
        var depth = 0;
        var inText = false;
        for (var i = from; i < text.Length; i++)
        {
            var c = text[i];
            if (inText)
            {
                if (c == '\\') i++;
                else if (c == '"') inText = false;
                if (!inText && depth == 0) return i + 1;
                continue;
            }

            if (c == '"') inText = true;
            else if (c is '[' or '{') depth++;
            else if (c is ']' or '}' && depth > 0 && --depth == 0) return i + 1;
            else if (c is ',' or ']' or '}' && depth == 0) return i;
        }

        return text.Length;
    }
}
