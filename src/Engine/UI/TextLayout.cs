using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text broken into lines and styled runs, placed in its rectangle by the alignment. Made again only
/// when the text, its style, its rectangle or the glyph widths change; reading it does not allocate.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextRun> runs = new();
    private readonly List<string> links = new();
    private readonly List<TextSpan> spans = new();
    private readonly List<Piece> line = new();
    private readonly List<float> lineWidths = new();
    private readonly List<int> runLines = new();

    public int runCount => runs.Count;

    public TextRun GetRun(int index) => runs[index];

    public int lineCount { get; private set; }

    /// <summary>Line height in canvas units.</summary>
    public float lineHeight { get; private set; }

    /// <summary>The widest line, in canvas units.</summary>
    public float width { get; private set; }

    /// <summary>All lines together, in canvas units.</summary>
    public float height => lineCount * lineHeight;

    public int linkCount => links.Count;

    public string GetLinkId(int link) => links[link];

    /// <summary>The link under a point given from the rectangle's top-left corner (x right, y down, canvas
    /// units), or −1. A link's area is its words' width by the whole line's height.</summary>
    public int FindLink(Vector2 fromTopLeft)
    {
        for (var i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            if (r.link < 0) continue;
            if (fromTopLeft.X >= r.x && fromTopLeft.X <= r.x + r.width && fromTopLeft.Y >= r.lineTop && fromTopLeft.Y <= r.lineTop + lineHeight) return r.link;
        }
        return -1;
    }

    internal void Build(string source, in TextStyle style, Vector2 box, ITextMeasurer measurer)
    {
        runs.Clear();
        runLines.Clear();
        lineWidths.Clear();
        RichTextParser.Parse(source, style.rich, spans, links);
        lineHeight = style.fontSize * TextMetrics.LineHeightEm * style.lineSpacing;
        var maxWidth = style.wrap ? MathF.Max(1f, box.X) : float.PositiveInfinity;
        BreakLines(style, maxWidth, measurer);
        Align(style, box);
    }

    private void BreakLines(in TextStyle style, float maxWidth, ITextMeasurer measurer)
    {
        line.Clear();
        lineCount = 0;
        var used = 0f;
        var hasWord = false;
        for (var s = 0; s < spans.Count; s++)
        {
            var text = spans[s].text;
            var bold = spans[s].bold || style.bold;
            var i = 0;
            while (i < text.Length)
            {
                var kind = text[i] == '\n' ? PieceKind.Break : text[i] == ' ' ? PieceKind.Space : PieceKind.Word;
                var end = i + 1;
                if (kind != PieceKind.Break)
                {
                    while (end < text.Length && text[end] != '\n' && (text[end] == ' ') == (kind == PieceKind.Space)) end++;
                }
                var w = kind == PieceKind.Break ? 0f : Measure(text, i, end, bold, style, measurer);
                if (kind == PieceKind.Break || (kind == PieceKind.Word && hasWord && used + w > maxWidth))
                {
                    EndLine();
                    used = 0f;
                    hasWord = false;
                    if (kind == PieceKind.Break) { i = end; continue; }
                }
                // Spaces at the start of a wrapped line are dropped; after a line break they stay.
                if (kind == PieceKind.Space && line.Count == 0 && lineCount > 0 && !AfterBreak(text, i)) { i = end; continue; }
                line.Add(new Piece(s, i, end, w, kind == PieceKind.Space));
                used += w;
                hasWord |= kind == PieceKind.Word;
                i = end;
            }
        }
        EndLine();
    }

    private static bool AfterBreak(string text, int i) => i > 0 && text[i - 1] == '\n';

    /// <summary>Width in canvas units, measured in pixels at the drawn size.</summary>
    private static float Measure(string text, int from, int to, bool bold, in TextStyle style, ITextMeasurer measurer)
    {
        var ppu = style.pixelsPerUnit;
        var pixelSize = style.fontSize * ppu;
        var sum = 0f;
        for (var i = from; i < to; i++) sum += measurer.Advance(text[i], bold, pixelSize);
        return sum / ppu;
    }

    private void EndLine()
    {
        var count = line.Count;
        while (count > 0 && line[count - 1].space) count--;
        var x = 0f;
        var top = lineCount * lineHeight;
        var p = 0;
        while (p < count)
        {
            var first = line[p];
            var span = spans[first.span];
            var end = first.end;
            var w = first.width;
            p++;
            while (p < count && line[p].span == first.span) { end = line[p].end; w += line[p].width; p++; }
            runs.Add(new TextRun(span.text[first.start..end], x, top, top, w, span.bold, span.hasColor, span.color, span.link));
            runLines.Add(lineCount);
            x += w;
        }
        lineWidths.Add(x);
        width = MathF.Max(lineCount == 0 ? 0f : width, x);
        lineCount++;
        line.Clear();
    }

    private void Align(in TextStyle style, Vector2 box)
    {
        var f = Anchors.Fraction(style.alignment);
        var blockTop = (box.Y - height) * (1f - f.Y);
        var halfLeading = (lineHeight - style.fontSize) * 0.5f;
        for (var i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            var shift = (box.X - lineWidths[runLines[i]]) * f.X;
            var top = r.lineTop + blockTop;
            runs[i] = r with { x = r.x + shift, y = top + halfLeading, lineTop = top };
        }
    }

    private enum PieceKind
    {
        Word,
        Space,
        Break,
    }

    private readonly record struct Piece(int span, int start, int end, float width, bool space);
}
