/*
 * Reads single values out of a parsed JSON object and turns bad input into an exception that
 * carries the caller's path. OnlyKeys comes first for an object: it proves that the element is an
 * object, which the property lookups of the other readers rely on, and refuses repeated keys,
 * which those lookups would not notice. The readers differ on absence: some return null, a
 * fallback or an empty array, others throw.
 */
using System.Text.Json;

namespace Engine.Animation;

/// <summary>Strict readers for the fields of a controller's JSON: known keys only, each once, of the right
/// kind. Every fault is an <see cref="InvalidDataException"/> that names its place ("layers[0].states[2]").</summary>
internal static class AnimatorJsonFields
{
    /// <summary>
    /// An empty object passes; a missing key is left to the reader that needs it.
    /// </summary>
    public static void OnlyKeys(JsonElement obj, string path, params string[] allowed)
    {
        if (obj.ValueKind != JsonValueKind.Object) throw Fault(path, "must be an object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in obj.EnumerateObject())
        {
            if (System.Array.IndexOf(allowed, property.Name) < 0) throw Fault(path, $"has unknown key '{property.Name}' (known: {string.Join(", ", allowed)})");
            if (!seen.Add(property.Name)) throw Fault(path, $"has key '{property.Name}' twice");
        }
    }

    /// <summary>
    /// An absent key and a JSON null both give "needs a"; an empty string is refused earlier, by
    /// OptionalString, with its own message.
    /// </summary>
    public static string RequiredString(JsonElement obj, string key, string path) =>
        OptionalString(obj, key, path) ?? throw Fault(path, $"needs a '{key}'");

    /// <summary>
    /// Null stands for an absent key or a JSON null, so callers never get an empty string.
    /// </summary>
    public static string? OptionalString(JsonElement obj, string key, string path)
    {
        if (!obj.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) throw Fault(path, $"'{key}' must be a string");
        var text = value.GetString()!;
        if (text.Length == 0) throw Fault(path, $"'{key}' must not be empty");
        return text;
    }

    /// <summary>
    /// The bounds are inclusive and do not apply to the fallback. A JSON null is a fault here, not
    /// an absence.
    /// </summary>
    public static float Number(JsonElement obj, string key, string path, float fallback, float min, float max)
    {
        if (!obj.TryGetProperty(key, out var value)) return fallback;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) || !double.IsFinite(number))
        {
            throw Fault(path, $"'{key}' must be a number");
        }
        // Tested before narrowing to float: with a max of 1, 1.00000001 is refused although it
        // would round to 1 as a float.
        if (number < min || number > max) throw Fault(path, $"'{key}' is {number}; it must lie in {min}..{max}");
        return (float)number;
    }

    /// <summary>A number that must be above <paramref name="above"/>.</summary>
    public static float PositiveNumber(JsonElement obj, string key, string path, float above)
    {
        // Absence is caught here, so the fallback of 0 passed below is never used.
        if (!obj.TryGetProperty(key, out _)) throw Fault(path, $"needs a '{key}'");
        var number = Number(obj, key, path, 0f, float.MinValue, float.MaxValue);
        // Tested after narrowing, so with a limit of 0 a value like 1e-60, which becomes 0 as a
        // float, is refused too.
        if (number <= above) throw Fault(path, $"'{key}' is {number}; it must be more than {above}");
        return number;
    }

    /// <summary>
    /// Fractions such as 2.5 and values beyond 32 bits such as 3000000000 are faults; nothing is
    /// rounded or clipped.
    /// </summary>
    public static int WholeNumber(JsonElement obj, string key, string path, int fallback)
    {
        if (!obj.TryGetProperty(key, out var value)) return fallback;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number)) throw Fault(path, $"'{key}' must be a whole number");
        return number;
    }

    /// <summary>
    /// Null means the key is absent, which lets the caller tell that from an explicit false.
    /// </summary>
    public static bool? OptionalBool(JsonElement obj, string key, string path)
    {
        if (!obj.TryGetProperty(key, out var value)) return null;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fault(path, $"'{key}' must be true or false"),
        };
    }

    /// <summary>
    /// The key is required, and the spelling must match a member of the enum: "float" does not pass
    /// for Float.
    /// </summary>
    public static T Enum<T>(JsonElement obj, string key, string path) where T : struct, System.Enum
    {
        var text = RequiredString(obj, key, path);
        var names = System.Enum.GetNames<T>();
        // Names only, exact: no numbers, no case folding, no "A, B" combinations.
        if (System.Array.IndexOf(names, text) < 0) throw Fault(path, $"'{key}' is '{text}'; it must be one of {string.Join(", ", names)}");
        return System.Enum.Parse<T>(text);
    }

    /// <summary>The array under <paramref name="key"/>, or an empty one when the key is absent.</summary>
    public static JsonElement[] Items(JsonElement obj, string key, string path)
    {
        // Only a missing key counts as empty; a JSON null fails the array test below.
        if (!obj.TryGetProperty(key, out var value)) return [];
        if (value.ValueKind != JsonValueKind.Array) throw Fault(path, $"'{key}' must be an array");
        // Copied to an array so callers can index it and name a place by number. The elements
        // still read from their JsonDocument, which must not be disposed before they are used.
        var items = new JsonElement[value.GetArrayLength()];
        var i = 0;
        foreach (var item in value.EnumerateArray()) items[i++] = item;
        return items;
    }

    public static InvalidDataException Fault(string path, string what) => new($"Animator controller JSON: {path} {what}.");
}
