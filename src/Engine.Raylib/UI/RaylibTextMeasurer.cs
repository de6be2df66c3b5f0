using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// Glyph widths read from the face <see cref="Fonts"/> draws a size with (each atlas size has its own
/// whole-pixel advances), so the UI breaks and aligns lines, and finds links, exactly where the painter
/// draws them. The first 256 characters are read once per face; others use the approximation.
/// </summary>
internal sealed unsafe class RaylibTextMeasurer : ITextMeasurer
{
    private readonly Dictionary<(uint texture, bool bold), float[]> tables = new();

    public float Advance(char c, bool bold, float pixelSize)
    {
        if (c > 255 || pixelSize <= 0f) return ApproximateTextMeasurer.Instance.Advance(c, bold, pixelSize);
        var font = Fonts.Get(pixelSize, bold);
        if (!tables.TryGetValue((font.Texture.Id, bold), out var table))
        {
            table = Read(font);
            tables[(font.Texture.Id, bold)] = table;
        }
        return table[c] * pixelSize + Fonts.SpacingFor(font, pixelSize);
    }

    /// <summary>Advances of the face as fractions of its atlas size.</summary>
    private static float[] Read(Font font)
    {
        var table = new float[256];
        for (var c = 0; c < table.Length; c++)
        {
            var index = RL.GetGlyphIndex(font, c);
            GlyphInfo glyph = font.Glyphs[index];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
            table[c] = advance / (float)font.BaseSize;
        }
        return table;
    }
}
