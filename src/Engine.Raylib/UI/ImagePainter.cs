using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>Draws one <see cref="Image"/>: a plain or rounded rectangle, a picture, and fills.</summary>
internal static class ImagePainter
{
    // Segments per rounded corner: smooth at panel sizes, cheap on the software renderer.
    private const int CornerSegments = 6;

    /// <param name="box">The image's rectangle in window pixels (origin top-left).</param>
    /// <param name="clip">The scissor the painter set (the mask, if any), for filled images to narrow.</param>
    public static void Draw(Image image, Rectangle box, Rectangle? clip, ScissorState scissor)
    {
        var colour = image.drawColor;
        if (image.type == ImageType.Filled)
        {
            if (image.fillAmount <= 0f) return;
            if (image.fillMethod == FillMethod.Radial360)
            {
                DrawRadial(image, box);
                return;
            }
            scissor.Set(Intersect(FillPart(image, box), clip));
            DrawWhole(image, box, colour);
            scissor.Set(clip);
            return;
        }
        DrawWhole(image, box, colour);
    }

    private static void DrawWhole(Image image, Rectangle box, Engine.Core.Color colour)
    {
        if (image.sprite is not { } sprite)
        {
            var radius = image.cornerRadius * image.drawScale.Y;
            if (image.outlineWidth > 0f) Outline(box, radius, image.outlineWidth * image.drawScale.Y, RaylibColours.From(colour));
            else Rounded(box, radius, RaylibColours.From(colour));
            return;
        }
        var half = new Vector2(box.Width * 0.5f, box.Height * 0.5f);
        if (image.preserveAspect) half = new Vector2(MathF.Min(half.X, half.Y));
        if (image.drawMirrorX) half.X = -half.X;
        if (image.drawMirrorY) half.Y = -half.Y;
        PicturePainter.Draw(sprite.picture, new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f), half, colour);
    }

    /// <summary>A rectangle with corners of <paramref name="radius"/> window pixels.</summary>
    public static void Rounded(Rectangle box, float radius, Color colour)
    {
        var shortest = MathF.Min(box.Width, box.Height);
        if (radius < 0.5f || shortest <= 0f)
        {
            RL.DrawRectangleRec(box, colour);
            return;
        }
        RL.DrawRectangleRounded(box, MathF.Min(1f, 2f * radius / shortest), CornerSegments, colour);
    }

    /// <summary>The edge of a (rounded) rectangle, <paramref name="thickness"/> window pixels wide inside
    /// <paramref name="box"/>: raylib strokes outside the rectangle it is given, so it gets the inner one.</summary>
    public static void Outline(Rectangle box, float radius, float thickness, Color colour)
    {
        var t = MathF.Min(thickness, MathF.Min(box.Width, box.Height) * 0.5f);
        if (t <= 0f) return;
        var inner = new Rectangle(box.X + t, box.Y + t, box.Width - 2f * t, box.Height - 2f * t);
        var shortest = MathF.Min(inner.Width, inner.Height);
        var innerRadius = radius - t;
        if (innerRadius < 0.5f || shortest <= 0f)
        {
            RL.DrawRectangleLinesEx(box, t, colour);
            return;
        }
        RL.DrawRectangleRoundedLinesEx(inner, MathF.Min(1f, 2f * innerRadius / shortest), CornerSegments, t, colour);
    }

    private static void DrawRadial(Image image, Rectangle box)
    {
        var centre = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        var radius = MathF.Min(box.Width, box.Height) * 0.5f;
        // Window y grows down, so raylib's angles already turn clockwise; the fill starts at the top.
        var sweep = 360f * image.fillAmount * (image.fillClockwise ? 1f : -1f);
        var start = -90f;
        var (from, to) = sweep >= 0f ? (start, start + sweep) : (start + sweep, start);
        var colour = RaylibColours.From(image.drawColor);
        var segments = Math.Max(8, (int)(64 * image.fillAmount));
        if (image.sprite is { } sprite && sprite.picture.IsRing(out var ring))
            RL.DrawRing(centre, radius * ring.innerRadius, radius * ring.radius, from, to, segments, colour);
        else RL.DrawCircleSector(centre, radius, from, to, segments, colour);
    }

    private static Rectangle FillPart(Image image, Rectangle box)
    {
        var f = image.fillAmount;
        var fromEnd = image.fillOrigin == 1;
        if (image.fillMethod == FillMethod.Horizontal)
        {
            var w = box.Width * f;
            return new Rectangle(fromEnd ? box.X + box.Width - w : box.X, box.Y, w, box.Height);
        }
        var h = box.Height * f;
        // Origin 0 is the bottom edge, which is the larger y in window pixels.
        return new Rectangle(box.X, fromEnd ? box.Y : box.Y + box.Height - h, box.Width, h);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle? b)
    {
        if (b is not { } c) return a;
        var x0 = MathF.Max(a.X, c.X);
        var y0 = MathF.Max(a.Y, c.Y);
        var x1 = MathF.Min(a.X + a.Width, c.X + c.Width);
        var y1 = MathF.Min(a.Y + a.Height, c.Y + c.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
