using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle. The anchors (fractions of the
/// parent, 0 to 1 from its lower-left corner) say which part of the parent it is tied to; when the two
/// anchors meet, <see cref="sizeDelta"/> is its size, when they differ it is added to the anchored span.
/// <see cref="anchoredPosition"/> moves its <see cref="pivot"/> away from the anchors' reference point.
/// Units are canvas units (reference pixels of 1920 × 1080). The object's <see cref="Transform.localScale"/>
/// scales the rectangle about its pivot; a half turn about Y or X mirrors it. Other rotations are not drawn.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 min = new(0.5f, 0.5f);
    private Vector2 max = new(0.5f, 0.5f);
    private Vector2 pivotPoint = new(0.5f, 0.5f);
    private Vector2 position;
    private Vector2 delta = new(100f, 100f);

    /// <summary>Geometry of the last layout pass (what is on screen).</summary>
    internal RectGeometry laidOut = RectGeometry.Invalid;

    public Vector2 anchorMin { get => min; set => min = value; }

    public Vector2 anchorMax { get => max; set => max = value; }

    /// <summary>The point (fractions of its own size) it is positioned and scaled by.</summary>
    public Vector2 pivot { get => pivotPoint; set => pivotPoint = value; }

    public Vector2 anchoredPosition { get => position; set => position = value; }

    public Vector2 sizeDelta { get => delta; set => delta = value; }

    /// <summary>Its rectangle in its own units, relative to the pivot (as things are now).</summary>
    public Rect rect
    {
        get
        {
            var size = Resolve().size;
            return new Rect(-pivotPoint.X * size.X, -pivotPoint.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Where it is on the screen, in pixels from the lower-left corner (as things are now).</summary>
    public Rect screenRect => Resolve().screenRect;

    /// <summary>The nearest ancestor's rectangle, or null at the top of a UI tree.</summary>
    public RectTransform? parentRect
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var rt = t.gameObject.GetComponent<RectTransform>();
                if (rt is not null) return rt;
            }
            return null;
        }
    }

    /// <summary>The canvas at the top of its tree, or null when it is on none.</summary>
    public Canvas? canvas
    {
        get
        {
            var top = this;
            for (var up = parentRect; up is not null; up = up.parentRect) top = up;
            return top.gameObject.GetComponent<Canvas>();
        }
    }

    /// <summary>Anchors both corners to the parent's with no gap: it fills its parent.</summary>
    public void Stretch(RectOffset inset = default)
    {
        min = Vector2.Zero;
        max = Vector2.One;
        position = new Vector2((inset.left - inset.right) * 0.5f, (inset.bottom - inset.top) * 0.5f);
        delta = new Vector2(-inset.horizontal, -inset.vertical);
    }

    /// <summary>Anchors and pivots it at one point of the parent (a corner, an edge's middle, the centre)
    /// and places it <paramref name="offset"/> from there with <paramref name="size"/>.</summary>
    public void Place(TextAnchor where, Vector2 offset, Vector2 size)
    {
        var f = Anchors.Fraction(where);
        min = max = pivotPoint = f;
        position = offset;
        delta = size;
    }

    /// <summary>A screen point (pixels, lower-left origin) in its own units relative to the pivot.</summary>
    public Vector2 ScreenPointToLocal(Vector2 screenPoint)
    {
        var g = Resolve();
        return g.ToLocal(screenPoint) - pivotPoint * g.size;
    }

    /// <summary>True when the screen point falls in its rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var g = Resolve();
        return g.valid && g.screenRect.Contains(screenPoint);
    }

    /// <summary>The rectangle of <paramref name="go"/>, added when it has none (every UI component has one).</summary>
    internal static RectTransform On(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Scale about the pivot from the transform, signed where a half turn mirrors it.</summary>
    internal Vector2 LocalScale2D()
    {
        var s = transform.localScale;
        var r = transform.localRotation;
        var m11 = 1f - 2f * (r.Y * r.Y + r.Z * r.Z);
        var m22 = 1f - 2f * (r.X * r.X + r.Z * r.Z);
        return new Vector2(m11 < 0f ? -s.X : s.X, m22 < 0f ? -s.Y : s.Y);
    }

    /// <summary>Its geometry worked out now from the top of its tree (layout groups as last arranged).</summary>
    internal RectGeometry Resolve()
    {
        var parent = parentRect;
        if (parent is null)
        {
            var root = gameObject.GetComponent<Canvas>();
            if (root is not null) return root.RootGeometry(this);
            return new RectGeometry(-pivotPoint * delta + position, Vector2.One, delta, false);
        }
        return parent.Resolve().Child(this);
    }
}
