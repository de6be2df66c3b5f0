/*
 * Scales a text's finished layout to window pixels and draws it run by run, underlining link runs
 * in the same colour as their glyphs.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>Draws a <see cref="Text"/> from its layout: each run at its laid-out place, links in the accent
/// colour (unless the markup gave one) and underlined.</summary>
internal static class TextPainter
{
    public static void Draw(Text text, Rectangle box)
    {
        var layout = text.drawLayout;
        var scale = text.drawScale;
        var size = text.fontSize * scale.Y;
        if (size < 1f) return;
        var baseColour = text.drawColor;
        for (var i = 0; i < layout.runCount; i++)
        {
            var run = layout.GetRun(i);
            // Markup colour wins even on a link. Its alpha is multiplied by the text's, so 0.5
            // inside a text at 0.5 draws at 0.25 and fades along with the rest.
            var colour = run.hasColor ? run.color with { a = run.color.a * baseColour.a }
                : run.link >= 0 ? UiPalette.Accent with { a = baseColour.a } : baseColour;
            var at = new Vector2(MathF.Round(box.X + run.x * scale.X), MathF.Round(box.Y + run.y * scale.Y));
            var c = RaylibColours.From(colour);
            Fonts.Draw(run.text, at, size, c, run.bold || text.bold);
            if (run.link >= 0) Underline(at, run.width * scale.X, size, c);
        }
    }

    private static void Underline(Vector2 at, float width, float size, Color colour)
    {
        var y = at.Y + size * 0.96f;
        // The stroke grows with the text: size 36 gives 2 pixels, while sizes under 18 stay at 1.
        RL.DrawLineEx(new Vector2(at.X, y), new Vector2(at.X + width, y), MathF.Max(1f, size / 18f), colour);
    }
}
