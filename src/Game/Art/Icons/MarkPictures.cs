/*
 * Draws the HUD's marks as stacks of flat shapes on a grid of about -1 to 1, y pointing down.
 * Bolt, heart and skull are fixed lists of shapes in their own colours, while star and gear
 * compute their corners in loops and use white. GameIcons registers the results by name, which is
 * why Star takes its name from the caller: one recipe serves two sprites.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Art.Icons;

/// <summary>The HUD's marks: the energy bolt, the heart, the skull, the rating stars and the settings gear.</summary>
internal static class MarkPictures
{
    /// <summary>
    /// Five tips and five notches in turn. The count must match the step of pi/5 used in Star,
    /// since 10 steps make one full turn.
    /// </summary>
    private const int StarPoints = 10;
    private const int GearTeeth = 8;
    private static readonly Color Ink = Color.White;

    public static Picture Bolt()
    {
        var amber = Color.FromHex("#FFB000");
        return new PictureBuilder("Bolt")
            .Quad(0.15f, -0.95f, -0.55f, 0.1f, -0.05f, 0.1f, 0.25f, -0.35f, amber)
            .Quad(0.05f, 0.95f, 0.6f, -0.15f, 0.05f, -0.15f, -0.25f, 0.35f, amber)
            .Box(-0.2f, -0.15f, 0.45f, 0.12f, amber)
            .Build();
    }

    /// <summary>
    /// The triangle's top corners lie just inside the circles' outer edges (0.93 against 0.95), so
    /// the sides run on into the lobes.
    /// </summary>
    public static Picture Heart()
    {
        var red = Color.FromHex("#E5484D");
        return new PictureBuilder("Heart")
            .Circle(-0.45f, -0.3f, 0.5f, red)
            .Circle(0.45f, -0.3f, 0.5f, red)
            .Triangle(-0.93f, -0.15f, 0.93f, -0.15f, 0f, 0.9f, red)
            .Build();
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the sockets and nose must follow the bone.
    /// </summary>
    public static Picture Skull()
    {
        var bone = Color.FromHex("#E8E2CF");
        var socket = Color.FromHex("#1A1A1A");
        return new PictureBuilder("Skull")
            .Circle(0f, -0.15f, 0.8f, bone)
            .Box(-0.42f, 0.35f, 0.42f, 0.9f, bone)
            .Circle(-0.32f, -0.1f, 0.22f, socket)
            .Circle(0.32f, -0.1f, 0.22f, socket)
            .Triangle(0f, 0.15f, -0.1f, 0.35f, 0.1f, 0.35f, socket)
            .Build();
    }

    /// <summary>A five-pointed star, filled from its middle or drawn as its outline.</summary>
    public static Picture Star(string name, bool filled)
    {
        Span<Vector2> points = stackalloc Vector2[StarPoints];
        for (var i = 0; i < StarPoints; i++)
        {
            // Starts straight up, as y points down: i = 0 gives the tip (0, -0.92), and i = 1, at
            // -54 degrees with radius 0.42, the notch (0.25, -0.28).
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 0.98f : 0.42f;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r + 0.06f);
        }
        var middle = new Vector2(0f, 0.06f);
        var star = new PictureBuilder(name);
        for (var i = 0; i < StarPoints; i++)
        {
            // The remainder joins the last corner back to the first and closes the shape.
            var next = points[(i + 1) % StarPoints];
            if (filled) star.Triangle(middle, points[i], next, Ink);
            else star.Edge(points[i], next, 0.1f, Ink);
        }
        return star.Build();
    }

    public static Picture Gear()
    {
        var gear = new PictureBuilder("Gear");
        for (var i = 0; i < GearTeeth; i++)
        {
            // SinCos returns the sine first, hence (y, x). Tooth 0 has x = 1, y = 0 and corners
            // (0.6, 0.2), (0.98, 0.15), (0.98, -0.15), (0.6, -0.2).
            var (y, x) = MathF.SinCos(i * MathF.Tau / GearTeeth);
            // A tooth: a block standing out of the rim, a little narrower at its tip.
            gear.Quad(x * 0.6f - y * 0.2f, y * 0.6f + x * 0.2f, x * 0.98f - y * 0.15f, y * 0.98f + x * 0.15f,
                x * 0.98f + y * 0.15f, y * 0.98f - x * 0.15f, x * 0.6f + y * 0.2f, y * 0.6f - x * 0.2f, Ink);
        }
        // The ring reaches out to 0.76 and so covers the teeth's roots at 0.6; its inner radius of
        // 0.3 leaves the hole open.
        return gear.Ring(0f, 0f, 0.3f, 0.76f, Ink).Build();
    }
}
