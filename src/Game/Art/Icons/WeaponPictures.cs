/*
 * Draws each weapon's side view from a few boxes, quads, circles and lines, with the muzzle to the
 * right and the grip or stock to the left, y pointing down. Later shapes cover earlier ones, so
 * details must follow the body they lie on. The four colours are shared by the recipes below, and
 * a change to one reaches each icon that uses it.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Art.Icons;

/// <summary>The weapons' side views in gunmetal, dark steel and wood.</summary>
internal static class WeaponPictures
{
    /// <summary>
    /// Same value as Palette.Gun, but a separate literal; Wood below likewise repeats Palette.Wood.
    /// </summary>
    private static readonly Color Metal = Color.FromHex("#6B6F78");
    private static readonly Color Dark = Color.FromHex("#3A3D44");
    private static readonly Color Wood = Color.FromHex("#6B4A2F");
    /// <summary>
    /// Same value as PickupPalette.Rune; only Repeater uses it.
    /// </summary>
    private static readonly Color Runes = Color.FromHex("#38D6E0");

    public static Picture Pistol() => new PictureBuilder("Pistol")
        .Box(-0.75f, -0.45f, 0.8f, -0.1f, Metal)
        .Quad(-0.7f, -0.1f, -0.2f, -0.1f, -0.3f, 0.7f, -0.75f, 0.7f, Dark)
        .Box(-0.15f, -0.1f, 0.05f, 0.15f, Dark)
        .Build();

    /// <summary>
    /// The stock's front edge stands at x -0.3, where the barrel begins, so the two join without a
    /// gap.
    /// </summary>
    public static Picture Shotgun() => new PictureBuilder("Shotgun")
        .Box(-0.3f, -0.3f, 0.98f, -0.12f, Metal)
        .Box(-0.1f, -0.12f, 0.7f, 0.02f, Dark)
        .Quad(-0.98f, -0.2f, -0.3f, -0.3f, -0.3f, 0.05f, -0.9f, 0.3f, Wood)
        .Build();

    public static Picture Rifle() => new PictureBuilder("Rifle")
        .Box(-0.45f, -0.24f, 0.98f, -0.1f, Metal)
        .Box(-0.3f, -0.1f, 0.3f, 0.08f, Dark)
        .Box(0.0f, 0.08f, 0.12f, 0.45f, Dark)
        .Quad(-0.98f, -0.18f, -0.45f, -0.24f, -0.45f, 0.08f, -0.95f, 0.25f, Wood)
        .Box(-0.1f, -0.4f, 0.25f, -0.24f, Dark)
        .Build();

    /// <summary>
    /// The circle fits the dark frame's height exactly: centre -0.22 and radius 0.2 span -0.42 to
    /// -0.02. Drawn before the frame, it would be hidden.
    /// </summary>
    public static Picture Revolver() => new PictureBuilder("Revolver")
        .Box(-0.35f, -0.32f, 0.95f, -0.18f, Metal)
        .Box(-0.55f, -0.42f, -0.05f, -0.02f, Dark)
        .Circle(-0.3f, -0.22f, 0.2f, Metal)
        .Quad(-0.62f, -0.05f, -0.3f, -0.05f, -0.45f, 0.72f, -0.85f, 0.62f, Wood)
        .Line(-0.2f, -0.02f, -0.08f, 0.2f, 0.07f, Dark)
        .Build();

    /// <summary>
    /// The two barrels touch at y -0.2, and the dark block covers their rear 0.1.
    /// </summary>
    public static Picture SawnOff() => new PictureBuilder("SawnOff")
        .Box(-0.2f, -0.34f, 0.75f, -0.2f, Metal)
        .Box(-0.2f, -0.2f, 0.75f, -0.06f, Metal)
        .Box(-0.4f, -0.38f, -0.1f, 0.02f, Dark)
        .Quad(-0.95f, 0.2f, -0.4f, -0.2f, -0.36f, 0.06f, -0.75f, 0.55f, Wood)
        .Build();

    public static Picture Carbine() => new PictureBuilder("Carbine")
        .Box(-0.4f, -0.26f, 0.9f, -0.14f, Metal)
        .Box(-0.35f, -0.14f, 0.2f, 0.06f, Dark)
        .Box(0.2f, -0.16f, 0.62f, 0.02f, Wood)
        .Quad(-0.1f, 0.06f, 0.08f, 0.06f, 0.2f, 0.5f, 0.02f, 0.55f, Metal)
        .Quad(-0.95f, -0.12f, -0.35f, -0.16f, -0.35f, 0.06f, -0.9f, 0.22f, Wood)
        .Build();

    /// <summary>
    /// The rune strip lies inside the dark body and must follow it. The round part below reaches up
    /// to y 0.08, just into the body's edge at 0.1, so it looks attached.
    /// </summary>
    public static Picture Repeater() => new PictureBuilder("Repeater")
        .Box(-0.5f, -0.28f, 0.98f, -0.14f, Metal)
        .Box(-0.45f, -0.14f, 0.5f, 0.1f, Dark)
        .Box(-0.35f, -0.1f, 0.4f, -0.02f, Runes)
        .Circle(0.05f, 0.3f, 0.22f, Metal)
        .Circle(0.05f, 0.3f, 0.08f, Dark)
        .Quad(-0.98f, -0.1f, -0.45f, -0.14f, -0.45f, 0.1f, -0.95f, 0.28f, Dark)
        .Build();
}
