namespace Engine.UI;

/// <summary>
/// The pictures the UI can show, by name: the engine's own <see cref="Sprite.Circle"/> and
/// <see cref="Sprite.Ring"/>, and every picture the game registers. Registering gives the picture's
/// <see cref="Sprite"/> to put on images; registering a name again replaces its picture everywhere it shows.
/// Registrations outlive an engine reset, as templates do. Names are matched exactly (case-sensitive).
/// </summary>
public static class PictureRegistry
{
    private static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private static readonly List<string> nameList = new();

    static PictureRegistry()
    {
        Add(Sprite.Circle);
        Add(Sprite.Ring);
    }

    /// <summary>Every registered name, the engine's first, then in the order they were first registered.</summary>
    public static IReadOnlyList<string> names => nameList;

    /// <summary>Registers <paramref name="picture"/> under its name and returns its sprite. The engine's own
    /// names cannot be taken.</summary>
    public static Sprite Register(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (picture.name == Sprite.Circle.name || picture.name == Sprite.Ring.name)
            throw new ArgumentException($"'{picture.name}' is the engine's own picture; give the game's another name.", nameof(picture));
        if (byName.TryGetValue(picture.name, out var sprite))
        {
            sprite.picture = picture;
            return sprite;
        }
        return Add(new Sprite(picture));
    }

    /// <summary>The sprite registered as <paramref name="name"/>.</summary>
    public static Sprite Get(string name) =>
        TryGet(name, out var sprite) ? sprite : throw new KeyNotFoundException($"No picture is registered as '{name}'.");

    public static bool TryGet(string name, out Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(name);
        return byName.TryGetValue(name, out sprite!);
    }

    private static Sprite Add(Sprite sprite)
    {
        byName[sprite.name] = sprite;
        nameList.Add(sprite.name);
        return sprite;
    }
}
