using System.Numerics;
using Engine.UI;
using EngineColor = Engine.Core.Color;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws the generated icons. Plain shapes take the image colour; the pictures mix their own palette
/// (ART.md) with it. An icon is drawn in the square centred in its box (or stretched to the box when the
/// image does not keep its aspect); a mirrored image draws its icon mirrored.
/// </summary>
internal static class IconPainter
{
    public static void Draw(IconId icon, Vector2 centre, Vector2 half, EngineColor tint)
    {
        var k = new ShapeKit(centre, half);
        var c = RaylibColours.From(tint);
        switch (icon)
        {
            case IconId.Circle: k.Circle(0f, 0f, 1f, c); break;
            case IconId.Ring: k.Ring(0f, 0f, 0.72f, 1f, c); break;
            case IconId.Arrow:
                k.Box(-0.85f, -0.2f, 0.15f, 0.2f, c);
                k.Tri(0.05f, -0.6f, 0.9f, 0f, 0.05f, 0.6f, c);
                break;
            case IconId.Chevron:
                k.Line(-0.3f, -0.65f, 0.35f, 0f, 0.24f, c);
                k.Line(0.35f, 0f, -0.3f, 0.65f, 0.24f, c);
                break;
            case IconId.Cross:
                k.Line(-0.6f, -0.6f, 0.6f, 0.6f, 0.22f, c);
                k.Line(0.6f, -0.6f, -0.6f, 0.6f, 0.22f, c);
                break;
            case IconId.Check:
                k.Line(-0.65f, 0.05f, -0.2f, 0.5f, 0.22f, c);
                k.Line(-0.2f, 0.5f, 0.7f, -0.5f, 0.22f, c);
                break;
            case IconId.Pause:
                k.Box(-0.55f, -0.7f, -0.15f, 0.7f, c);
                k.Box(0.15f, -0.7f, 0.55f, 0.7f, c);
                break;
            case IconId.Star: Star(k, c, filled: true); break;
            case IconId.StarOutline: Star(k, c, filled: false); break;
            case IconId.Gear: Gear(k, c); break;
            case IconId.Bolt:
                k.Quad(0.15f, -0.95f, -0.55f, 0.1f, -0.05f, 0.1f, 0.25f, -0.35f, RaylibColours.Tinted(0xFFB000, tint));
                k.Quad(0.05f, 0.95f, 0.6f, -0.15f, 0.05f, -0.15f, -0.25f, 0.35f, RaylibColours.Tinted(0xFFB000, tint));
                k.Box(-0.2f, -0.15f, 0.45f, 0.12f, RaylibColours.Tinted(0xFFB000, tint));
                break;
            default: PicturePainter.Draw(icon, k, tint); break;
        }
    }

    private static void Star(ShapeKit k, Raylib_cs.Color c, bool filled)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 0.98f : 0.42f;
            points[i] = k.Map(MathF.Cos(angle) * r, MathF.Sin(angle) * r + 0.06f);
        }
        var middle = k.Map(0f, 0.06f);
        for (var i = 0; i < 10; i++)
        {
            var next = points[(i + 1) % 10];
            if (filled) k.Tri(middle, points[i], next, c);
            else Raylib_cs.Raylib.DrawLineEx(points[i], next, MathF.Max(1.5f, k.Unit * 0.1f), c);
        }
    }

    private static void Gear(ShapeKit k, Raylib_cs.Color c)
    {
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            var (y, x) = MathF.SinCos(i * MathF.Tau / teeth);
            // A tooth: a block standing out of the rim, a little narrower at its tip.
            k.Quad(x * 0.6f - y * 0.2f, y * 0.6f + x * 0.2f, x * 0.98f - y * 0.15f, y * 0.98f + x * 0.15f,
                x * 0.98f + y * 0.15f, y * 0.98f - x * 0.15f, x * 0.6f + y * 0.2f, y * 0.6f - x * 0.2f, c);
        }
        k.Ring(0f, 0f, 0.3f, 0.76f, c);
    }
}
