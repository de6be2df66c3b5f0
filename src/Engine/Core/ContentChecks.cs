using System.Globalization;

namespace Engine.Core;

/// <summary>
/// The one way content files are checked at load: each check takes the place it speaks of — the file, the
/// entry and the field, as in "Repositories/ArenaRooms.json: room 1 ('Arena_Gate') spawner 2 amountToSpawn" —
/// and throws <see cref="InvalidDataException"/> with that place, the value found and the bound it broke.
/// Loaders build places with <see cref="InFile"/>, <see cref="Entry"/> and <see cref="Field"/>.
/// </summary>
public static class ContentChecks
{
    // Characters of an id shown in a message; the rest is cut, so a runaway id cannot flood the log.
    private const int MaxShownIdLength = 60;

    /// <summary>The place of the whole file: "Stages/Arena.json:".</summary>
    public static string InFile(string file) => file + ":";

    /// <summary>The place of the <paramref name="index"/>th (from 0) <paramref name="kind"/> in <paramref name="at"/>,
    /// with its id when it has one: "… room 2 ('Arena_Hall')".</summary>
    public static string Entry(string at, string kind, int index, string? id = null) =>
        string.IsNullOrWhiteSpace(id) ? $"{at} {kind} {index + 1}" : $"{at} {kind} {index + 1} ({Quote(id)})";

    /// <summary>The place of a field: "… amountToSpawn".</summary>
    public static string Field(string at, string name) => $"{at} {name}";

    /// <summary>An id or name from a file as a message shows it: quoted, control characters replaced, cut short.</summary>
    public static string Quote(string? text)
    {
        text ??= "";
        var shown = text.Length > MaxShownIdLength ? text[..MaxShownIdLength] + "…" : text;
        var chars = shown.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i])) chars[i] = '?';
        }
        return "'" + new string(chars) + "'";
    }

    /// <summary>The refusal: "<paramref name="where"/> <paramref name="what"/>."</summary>
    public static InvalidDataException Fault(string where, string what) => new($"{where} {what}.");

    /// <summary>The value, or a refusal when the file left it null.</summary>
    public static T Present<T>(T? value, string where) where T : class => value ?? throw Fault(where, "is null");

    /// <summary>The id, or a refusal when it is missing or blank.</summary>
    public static string Id(string? id, string where) => string.IsNullOrWhiteSpace(id) ? throw Fault(where, "has no id") : id;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int Whole(int value, int min, int max, string where) =>
        value >= min && value <= max ? value : throw Fault(where, Invariant($"is {value}; it must be from {min} to {max}"));

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/>, <paramref name="unit"/> after the bounds.</summary>
    public static float Number(float value, float min, float max, string where, string unit = "") =>
        float.IsFinite(value) && value >= min && value <= max ? value : throw Fault(where, Invariant($"is {value}; it must be from {min} to {max}{unit}"));

    /// <summary>A finite number above 0 and at most <paramref name="max"/>.</summary>
    public static float Positive(float value, float max, string where, string unit = "") =>
        float.IsFinite(value) && value > 0f && value <= max ? value : throw Fault(where, Invariant($"is {value}; it must be above 0 and at most {max}{unit}"));

    /// <summary>
    /// Checks each of <paramref name="entries"/> at its place ("… room 2 ('Arena_Hall')") with
    /// <paramref name="check"/>, then refuses an id that an earlier entry had ("… has the id 'x' of room 1").
    /// <paramref name="id"/> may meet an entry before its check, so it must take missing parts as null.
    /// Ids are kept in a table, so a long list is checked in one pass.
    /// </summary>
    public static void CheckEach<T>(T?[] entries, string at, string kind, Func<T, string?> id, Action<T?, string> check) where T : class
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            var where = Entry(at, kind, i, entry is null ? null : id(entry));
            check(entry, where);
            var checkedId = id(entry!)!;
            if (seen.TryGetValue(checkedId, out var first)) throw Fault(where, $"has the id {Quote(checkedId)} of {kind} {first + 1}");
            seen.Add(checkedId, i);
        }
    }

    /// <summary>Numbers as the files write them, whatever the machine's culture.</summary>
    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
