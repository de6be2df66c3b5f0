using System.Numerics;

namespace Engine.UI;

/// <summary>A layout kept until its text, style, box or the glyph widths change, so per-frame reads do not allocate.</summary>
internal sealed class CachedTextLayout
{
    private readonly TextLayout layout = new();
    private string? builtText;
    private TextStyle builtStyle;
    private Vector2 builtBox = new(float.NaN, float.NaN);
    private int builtVersion = -1;

    public TextLayout Get(string text, in TextStyle style, Vector2 box)
    {
        if (!ReferenceEquals(builtText, text) || style != builtStyle || box != builtBox || builtVersion != TextMetrics.version)
        {
            layout.Build(text, style, box, TextMetrics.measurer);
            builtText = text;
            builtStyle = style;
            builtBox = box;
            builtVersion = TextMetrics.version;
        }
        return layout;
    }
}
