using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Game.Tests.Support;

/// <summary>
/// Broken variants of a good JSON document, as a careless designer or a torn copy makes them: one to four
/// changes, each either to the tree (a value swapped for a hostile one, a key dropped or renamed, an entry
/// doubled, another place's value copied in) or to the text (cut short, a stray character, a span gone).
/// Where a change lands is drawn as a number taken modulo the document's nodes, so every part of the file
/// gets its turn.
/// </summary>
internal static class BrokenDocuments
{
    private const int Kinds = 8;

    // Values that sit on or past the bounds the loaders set, or are of the wrong kind altogether.
    private static readonly string[] Hostile =
    [
        "null", "0", "-1", "1", "-0.0", "0.05", "0.1", "1.5", "199", "200", "201", "3600", "3601", "1000001",
        "2000000000", "-2147483648", "2147483647", "1e30", "-1e30", "1e39", "true", "\"\"", "\" \"", "\"x\"",
        "\"NaN\"", "\"Infinity\"", "\"skeleton\"", "\"Bones\"", "\"Pillar\"", "\"rocks\"", "[]", "{}", "[null]",
        "[1, 2]", "[0, 0, 0]", "[[0, 0, 0]]", "{ \"value\": null }", "{ \"value\": \"\" }", "{ \"kind\": \"Gold\" }",
        "\"a\\u0000b\\nc\"", "\"" + new string('w', 5000) + "\"", new string('[', 70) + new string(']', 70),
    ];

    private const string StrayCharacters = "{}[]:,\"\\-+.e0N ";

    /// <summary>Broken variants of <paramref name="good"/>.</summary>
    public static Gen<string> Of(string good) =>
        Gen.Select(Gen.Int[0, Kinds - 1], Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue], (kind, where, with) => (kind, where, with))
            .Array[1, 4]
            .Select(changes =>
            {
                var text = good;
                foreach (var (kind, where, with) in changes) text = Apply(text, kind, where, with);
                return text;
            });

    private static string Apply(string text, int kind, int where, int with) => kind switch
    {
        0 or 1 or 2 or 3 or 4 => ChangeTree(text, kind, where, with),
        5 => text[..(where % (text.Length + 1))],
        6 => text.Insert(where % (text.Length + 1), StrayCharacters[with % StrayCharacters.Length].ToString()),
        _ => DeleteSpan(text, where, with),
    };

    private static string DeleteSpan(string text, int where, int with)
    {
        var start = where % (text.Length + 1);
        return text.Remove(start, Math.Min(1 + with % 40, text.Length - start));
    }

    // A change to the tree; a text no longer parsed as JSON (an earlier text change cut it, or left a key
    // twice, which the node tree refuses) is left as it is.
    private static string ChangeTree(string text, int kind, int where, int with)
    {
        try
        {
            var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 256 });
            if (root is null) return text;
            var places = new List<(JsonNode parent, string? key, int index)>();
            Collect(root, places);
            if (places.Count == 0) return text;
            Change(kind, places[where % places.Count], places[with % places.Count], with);
            return root.ToJsonString();
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return text;
        }
    }

    private static void Change(int kind, (JsonNode parent, string? key, int index) at, (JsonNode, string?, int) other, int with)
    {
        var (parent, key, index) = at;
        switch (kind)
        {
            case 0: Set(parent, key, index, Value(with)); break;
            case 1: Remove(parent, key, index); break;
            case 2: Double(parent, key, index); break;
            case 3: Rename(parent, key, index, with); break;
            default: CopyFrom(parent, key, index, other); break;
        }
    }

    private static void Collect(JsonNode node, List<(JsonNode, string?, int)> places)
    {
        if (node is JsonObject obj)
        {
            foreach (var (key, child) in obj)
            {
                places.Add((obj, key, -1));
                if (child is not null) Collect(child, places);
            }
        }
        else if (node is JsonArray array)
        {
            for (var i = 0; i < array.Count; i++)
            {
                places.Add((array, null, i));
                if (array[i] is { } child) Collect(child, places);
            }
        }
    }

    private static JsonNode? Value(int with) =>
        JsonNode.Parse(Hostile[with % Hostile.Length], documentOptions: new JsonDocumentOptions { MaxDepth = 256 });

    private static JsonNode? Get(JsonNode parent, string? key, int index) => key is null ? parent.AsArray()[index] : parent.AsObject()[key];

    private static void Set(JsonNode parent, string? key, int index, JsonNode? value)
    {
        if (key is null) parent.AsArray()[index] = value;
        else parent.AsObject()[key] = value;
    }

    private static void Remove(JsonNode parent, string? key, int index)
    {
        if (key is null) parent.AsArray().RemoveAt(index);
        else parent.AsObject().Remove(key);
    }

    // An entry twice in its list (so twice its id), or a key given again under another name.
    private static void Double(JsonNode parent, string? key, int index)
    {
        var copy = Get(parent, key, index)?.DeepClone();
        if (key is null) parent.AsArray().Insert(index, copy);
        else parent.AsObject()[key + "_again"] = copy;
    }

    private static void Rename(JsonNode parent, string? key, int index, int with)
    {
        if (key is null) return;
        var obj = parent.AsObject();
        var value = obj[key]?.DeepClone();
        obj.Remove(key);
        var renamed = (with % 3) switch { 0 => key.ToUpperInvariant(), 1 => key + "s", _ => key.Length > 1 ? key[1..] : "x" };
        obj[renamed] = value;
    }

    // A value of another place put here: a list where a number goes, a room where a spawner goes.
    private static void CopyFrom(JsonNode parent, string? key, int index, (JsonNode parent, string? key, int index) other) =>
        Set(parent, key, index, Get(other.parent, other.key, other.index)?.DeepClone());
}
