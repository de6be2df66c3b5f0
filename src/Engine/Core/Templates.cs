/*
 * Maps names to templates in one static dictionary, compared ordinally, so names are
 * case-sensitive; Register fills it, and Get or TryGet reads it.
 */
namespace Engine.Core;

/// <summary>The registry of object templates, by name. The game registers its templates at start-up.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => byName.Keys;

    public static Template Register(string name, Func<GameObject> build)
    {
        var template = new Template(name, build);
        // The indexer overwrites, so registering a name again replaces the earlier template
        // instead of throwing.
        byName[name] = template;
        return template;
    }

    public static Template Get(string name) =>
        byName.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"No template named '{name}'.");

    public static bool TryGet(string name, out Template template) => byName.TryGetValue(name, out template!);

    public static void Clear() => byName.Clear();
}
