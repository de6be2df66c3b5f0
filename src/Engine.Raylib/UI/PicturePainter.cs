using System.Numerics;
using Engine.UI;
using EngineColor = Engine.Core.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws a <see cref="Picture"/> shape by shape over the square centred in its box (or stretched to the box
/// when the image does not keep its aspect), each shape in its own colour multiplied by the image's; a
/// mirrored image draws its picture mirrored (a negative half size).
/// </summary>
internal static class PicturePainter
{
    // An outline stays visible on a small picture: never thinner than this many pixels.
    private const float MinEdgePixels = 1.5f;

    public static void Draw(Picture picture, Vector2 centre, Vector2 half, EngineColor tint)
    {
        var k = new ShapeKit(centre, half);
        var shapes = picture.shapes;
        for (var i = 0; i < shapes.Count; i++) Draw(shapes[i], k, tint);
    }

    private static void Draw(in PictureShape s, ShapeKit k, EngineColor tint)
    {
        var c = RaylibColours.Tinted(s.colour, tint);
        switch (s.kind)
        {
            case PictureShapeKind.Circle: k.Circle(s.a.X, s.a.Y, s.radius, c); break;
            case PictureShapeKind.Ring: k.Ring(s.a.X, s.a.Y, s.innerRadius, s.radius, c); break;
            case PictureShapeKind.Triangle: k.Tri(k.Map(s.a.X, s.a.Y), k.Map(s.b.X, s.b.Y), k.Map(s.c.X, s.c.Y), c); break;
            case PictureShapeKind.Line: k.Line(s.a.X, s.a.Y, s.b.X, s.b.Y, s.thickness, c); break;
            case PictureShapeKind.Edge: RL.DrawLineEx(k.Map(s.a.X, s.a.Y), k.Map(s.b.X, s.b.Y), MathF.Max(MinEdgePixels, k.Unit * s.thickness), c); break;
        }
    }
}
