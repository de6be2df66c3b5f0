using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A label. <see cref="fontSize"/> is in canvas units (reference pixels). With <see cref="richText"/> on,
/// <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;link="id"&gt;words&lt;/link&gt;</c> are understood;
/// <see cref="FindIntersectingLink"/> says which link a click landed on. Labels do not catch touches
/// unless <see cref="Graphic.raycastTarget"/> is switched on (a label with links wants it on).
/// </summary>
public sealed class Text : Graphic
{
    private readonly CachedTextLayout main = new();
    private readonly CachedTextLayout unwrapped = new();
    private readonly CachedTextLayout probe = new();
    private string content = "";
    private float size = 32f;
    private float spacing = 1f;
    private float pixelsPerUnit = 1f;

    public Text() => raycastTarget = false;

    public string text
    {
        get => content;
        set => content = value ?? "";
    }

    public float fontSize
    {
        get => size;
        set => size = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>The bold face for the whole label (numbers, titles).</summary>
    public bool bold { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Multiplies the line height.</summary>
    public float lineSpacing
    {
        get => spacing;
        set => spacing = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.1f, 10f);
    }

    public bool richText { get; set; } = true;

    /// <summary>Break lines at the rectangle's width (true) or let them run on.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>The layout drawn this frame (for the rectangle the layout pass gave it).</summary>
    public TextLayout drawLayout { get; internal set; } = new();

    /// <summary>The layout for the rectangle as it is now.</summary>
    public TextLayout layout
    {
        get
        {
            var g = rectTransform.Resolve();
            return LayoutFor(g.size, MathF.Abs(g.scale.Y));
        }
    }

    /// <summary>Width of the longest line when nothing wraps.</summary>
    public float preferredWidth
    {
        get => unwrapped.Get(content, Style() with { wrap = false }, Vector2.Zero).width;
    }

    /// <summary>Height of all lines at the rectangle's current width.</summary>
    public float preferredHeight => GetPreferredHeight(rectTransform.rect.width);

    /// <summary>Height of all lines when broken at <paramref name="width"/>.</summary>
    public float GetPreferredHeight(float width)
        => probe.Get(content, Style(), new Vector2(width, 0f)).height;

    /// <summary>The id of the link under <paramref name="screenPoint"/> (pixels, lower-left origin), or null
    /// when the point is on plain text or outside the label.</summary>
    public string? FindIntersectingLink(Vector2 screenPoint)
    {
        var rt = rectTransform;
        var g = rt.Resolve();
        if (!g.valid || !g.screenRect.Contains(screenPoint)) return null;
        var local = g.ToLocal(screenPoint);
        var l = LayoutFor(g.size, MathF.Abs(g.scale.Y));
        var at = l.FindLink(new Vector2(local.X, g.size.Y - local.Y));
        return at < 0 ? null : l.GetLinkId(at);
    }

    /// <summary>The layout for a box of <paramref name="box"/> canvas units drawn at <paramref name="scale"/>
    /// screen pixels per canvas unit, remade only when something changed; later measurements (preferred
    /// sizes, link hit tests) use that scale too.</summary>
    internal TextLayout LayoutFor(Vector2 box, float scale)
    {
        if (scale > 1e-4f && float.IsFinite(scale)) pixelsPerUnit = scale;
        return main.Get(content, Style(), box);
    }

    private TextStyle Style() => new(size, bold, alignment, spacing, wrap, richText, pixelsPerUnit);
}
