namespace Engine.UI;

/// <summary>A picture for an <see cref="Image"/>: one of the generated icons. One shared instance per icon.</summary>
public sealed class Sprite
{
    private static readonly Sprite[] icons = CreateAll();

    private Sprite(IconId icon)
    {
        this.icon = icon;
        name = icon.ToString();
    }

    public IconId icon { get; }

    public string name { get; }

    /// <summary>The shared sprite of <paramref name="icon"/>.</summary>
    public static Sprite Of(IconId icon)
    {
        var i = (int)icon;
        if (i < 0 || i >= icons.Length) throw new ArgumentOutOfRangeException(nameof(icon), icon, "Not an icon.");
        return icons[i];
    }

    public override string ToString() => name;

    private static Sprite[] CreateAll()
    {
        var all = Enum.GetValues<IconId>();
        var made = new Sprite[all.Length];
        for (var i = 0; i < all.Length; i++) made[(int)all[i]] = new Sprite(all[i]);
        return made;
    }
}
