/*
 * Builds five white control signs by chaining filled shapes onto a PictureBuilder, on a grid
 * running from about -1 to 1 with y pointing down. GameIcons calls these methods from its static
 * field initialisers and registers each result.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Art.Icons;

/// <summary>The menus' plain signs: arrow, chevron, cross, check, pause. They take the image's colour.</summary>
internal static class ControlPictures
{
    /// <summary>
    /// White leaves a tint unchanged, so the sign shows in exactly the image's colour.
    /// </summary>
    private static readonly Color Ink = Color.White;

    /// <summary>
    /// The head starts at x 0.05 and the shaft ends at 0.15, an overlap that leaves no seam.
    /// </summary>
    public static Picture Arrow() => new PictureBuilder("Arrow")
        .Box(-0.85f, -0.2f, 0.15f, 0.2f, Ink)
        .Triangle(0.05f, -0.6f, 0.9f, 0f, 0.05f, 0.6f, Ink)
        .Build();

    public static Picture Chevron() => new PictureBuilder("Chevron")
        .Line(-0.3f, -0.65f, 0.35f, 0f, 0.24f, Ink)
        .Line(0.35f, 0f, -0.3f, 0.65f, 0.24f, Ink)
        .Build();

    public static Picture Cross() => new PictureBuilder("Cross")
        .Line(-0.6f, -0.6f, 0.6f, 0.6f, 0.22f, Ink)
        .Line(0.6f, -0.6f, -0.6f, 0.6f, 0.22f, Ink)
        .Build();

    public static Picture Check() => new PictureBuilder("Check")
        .Line(-0.65f, 0.05f, -0.2f, 0.5f, 0.22f, Ink)
        .Line(-0.2f, 0.5f, 0.7f, -0.5f, 0.22f, Ink)
        .Build();

    public static Picture Pause() => new PictureBuilder("Pause")
        .Box(-0.55f, -0.7f, -0.15f, 0.7f, Ink)
        .Box(0.15f, -0.7f, 0.55f, 0.7f, Ink)
        .Build();
}
