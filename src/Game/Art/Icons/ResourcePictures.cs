/*
 * Draws the six resource icons from flat shapes, on a grid of about -1 to 1 with y pointing down.
 * Shapes are laid in call order, so each base comes first and its shading and highlights after.
 * The main colours repeat PickupPalette's hex values as literals, so an icon keeps matching its
 * pickup on the ground only if both places are changed together.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Art.Icons;

/// <summary>The resources' pictures, each in its own palette: gold coin, wood log, rock, dark orb, rune, metal ingot.</summary>
internal static class ResourcePictures
{
    public static Picture Coin() => new PictureBuilder("Coin")
        .Circle(0f, 0f, 1f, Color.FromHex("#C8961E"))
        .Circle(0f, 0f, 0.82f, Color.FromHex("#FFC93C"))
        .Ring(0f, 0f, 0.5f, 0.6f, Color.FromHex("#E0A826"))
        .Circle(-0.35f, -0.4f, 0.14f, Color.FromHex("#FFF2B3"))
        .Build();

    /// <summary>
    /// The cut end is centred on the bark's right edge, and its radius of 0.42 equals the bark's
    /// half height, so the two meet flush.
    /// </summary>
    public static Picture Log() => new PictureBuilder("Log")
        .Box(-0.95f, -0.42f, 0.55f, 0.42f, Color.FromHex("#A0522D"))
        .Box(-0.95f, -0.42f, 0.55f, -0.22f, Color.FromHex("#B8693E"))
        .Circle(0.55f, 0f, 0.42f, Color.FromHex("#D9A066"))
        .Ring(0.55f, 0f, 0.18f, 0.26f, Color.FromHex("#8B4513"))
        .Build();

    /// <summary>
    /// Both triangles reuse the quad's corners and meet at (-0.05, 0.05): the upper left face is
    /// lighter, the right one darker, and the rest shows the base grey.
    /// </summary>
    public static Picture Rock() => new PictureBuilder("Rock")
        .Quad(-0.9f, 0.55f, -0.6f, -0.45f, 0.1f, -0.8f, 0.85f, 0.6f, Color.FromHex("#9AA0A6"))
        .Triangle(-0.6f, -0.45f, 0.1f, -0.8f, -0.05f, 0.05f, Color.FromHex("#B5BAC0"))
        .Triangle(0.1f, -0.8f, 0.85f, 0.6f, -0.05f, 0.05f, Color.FromHex("#7C8288"))
        .Build();

    /// <summary>
    /// The outer circle has alpha 0.3 and shows as a halo between radius 0.78 and 1.
    /// </summary>
    public static Picture Orb() => new PictureBuilder("Orb")
        .Circle(0f, 0f, 1f, Color.FromHex("#6A3DB8", 0.3f))
        .Circle(0f, 0f, 0.78f, Color.FromHex("#6A3DB8"))
        .Circle(-0.25f, -0.28f, 0.26f, Color.FromHex("#B99AF0"))
        .Build();

    public static Picture Rune()
    {
        var glow = Color.FromHex("#38D6E0");
        return new PictureBuilder("Rune")
            .Quad(-0.62f, -0.95f, 0.62f, -0.95f, 0.7f, 0.95f, -0.7f, 0.95f, Color.FromHex("#2A3342"))
            .Line(0f, -0.6f, 0f, 0.6f, 0.13f, glow)
            .Line(0f, -0.15f, 0.35f, -0.5f, 0.13f, glow)
            .Line(0f, 0.15f, -0.35f, 0.45f, 0.13f, glow)
            .Build();
    }

    /// <summary>
    /// The top face widens to 0.95 at y 0.05, just where the front box begins.
    /// </summary>
    public static Picture Ingot() => new PictureBuilder("Ingot")
        .Quad(-0.55f, -0.35f, 0.55f, -0.35f, 0.95f, 0.05f, -0.95f, 0.05f, Color.FromHex("#DDE2E7"))
        .Box(-0.95f, 0.05f, 0.95f, 0.5f, Color.FromHex("#C0C7CF"))
        .Box(-0.95f, 0.4f, 0.95f, 0.5f, Color.FromHex("#9AA3AD"))
        .Build();
}
