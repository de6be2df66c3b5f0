using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A scrollable list: <see cref="content"/> (usually a vertical layout with a content-size fitter) moves
/// inside <see cref="viewport"/> (its own rectangle when not set, clipped by a <see cref="RectMask"/>) when
/// a finger drags it or the wheel turns over it, and never further than its ends. A drag that starts on a
/// button in the list scrolls and does not click it. A menu's focus moved by the keys scrolls the row it
/// lands on into view.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public ScrollRect() => onValueChanged = new UiEvent<Vector2>(this);

    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; }

    public bool vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Runs with <see cref="normalizedPosition"/> when a finger or the wheel moves the content.</summary>
    public UiEvent<Vector2> onValueChanged { get; }

    /// <summary>0 to 1: 0 shows the content's left end, 1 its right end.</summary>
    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 to 1: 1 shows the content's top, 0 its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    private RectTransform View => viewport ?? RectTransform.On(gameObject);

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => MoveBy(eventData.delta);

    public void OnEndDrag(PointerEventData eventData) { }

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        var scale = content.Resolve().scale;
        // Wheel up shows what is above: the content moves down.
        var step = -eventData.scrollDelta * scrollSensitivity;
        MoveBy(vertical ? new Vector2(0f, step * MathF.Abs(scale.Y)) : new Vector2(-step * MathF.Abs(scale.X), 0f));
    }

    /// <summary>Keeps the content within its ends (the layout pass calls it every frame).</summary>
    internal void Clamp()
    {
        if (content is null) return;
        var c = content.Resolve();
        var v = View.Resolve();
        if (!c.valid || !v.valid) return;
        var cr = c.screenRect;
        var vr = v.screenRect;
        var dx = horizontal ? Fit(cr.xMin, cr.xMax, vr.xMin, vr.xMax, startAtLow: true) : 0f;
        var dy = vertical ? Fit(cr.yMin, cr.yMax, vr.yMin, vr.yMax, startAtLow: false) : 0f;
        if (dx != 0f || dy != 0f) Shift(new Vector2(dx, dy));
    }

    /// <summary>Moves the content the least that shows <paramref name="target"/> (a row under it) whole in the
    /// viewport, or its top or left end when it is longer than the viewport.</summary>
    internal void Reveal(RectTransform target)
    {
        if (content is null) return;
        var t = target.Resolve();
        var v = View.Resolve();
        if (!t.valid || !v.valid) return;
        var tr = t.screenRect;
        var vr = v.screenRect;
        var dx = horizontal ? Into(tr.xMin, tr.xMax, vr.xMin, vr.xMax, keepLow: true) : 0f;
        var dy = vertical ? Into(tr.yMin, tr.yMax, vr.yMin, vr.yMax, keepLow: false) : 0f;
        if (dx == 0f && dy == 0f) return;
        MoveBy(new Vector2(dx, dy));
    }

    private void MoveBy(Vector2 pixels)
    {
        if (content is null) return;
        Shift(new Vector2(horizontal ? pixels.X : 0f, vertical ? pixels.Y : 0f));
        Clamp();
        onValueChanged.Invoke(normalizedPosition);
    }

    private void Shift(Vector2 pixels)
    {
        var parent = content!.parentRect;
        var scale = parent is null ? Vector2.One : parent.Resolve().scale;
        content.anchoredPosition += new Vector2(pixels.X / NonZero(scale.X), pixels.Y / NonZero(scale.Y));
    }

    /// <summary>How far to move a span [lo, hi] so it covers [viewLo, viewHi], or rests at the start end
    /// when it is shorter than the view.</summary>
    private static float Fit(float lo, float hi, float viewLo, float viewHi, bool startAtLow)
    {
        if (hi - lo <= viewHi - viewLo) return startAtLow ? viewLo - lo : viewHi - hi;
        if (lo > viewLo) return viewLo - lo;
        if (hi < viewHi) return viewHi - hi;
        return 0f;
    }

    /// <summary>How far to move a span [lo, hi] into [viewLo, viewHi]; a span longer than the view shows
    /// its low end (left) or its high end (top).</summary>
    private static float Into(float lo, float hi, float viewLo, float viewHi, bool keepLow)
    {
        if (hi - lo > viewHi - viewLo) return keepLow ? viewLo - lo : viewHi - hi;
        if (lo < viewLo) return viewLo - lo;
        if (hi > viewHi) return viewHi - hi;
        return 0f;
    }

    private float Normalized(int axis)
    {
        if (content is null) return axis == 1 ? 1f : 0f;
        var cr = content.screenRect;
        var vr = View.screenRect;
        var room = axis == 0 ? cr.width - vr.width : cr.height - vr.height;
        if (room <= 0f) return axis == 1 ? 1f : 0f;
        return axis == 0 ? Math.Clamp((vr.xMin - cr.xMin) / room, 0f, 1f) : Math.Clamp(1f - (cr.yMax - vr.yMax) / room, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null || float.IsNaN(value)) return;
        var cr = content.screenRect;
        var vr = View.screenRect;
        var room = axis == 0 ? cr.width - vr.width : cr.height - vr.height;
        if (room <= 0f) return;
        var t = Math.Clamp(value, 0f, 1f);
        var delta = axis == 0 ? vr.xMin - t * room - cr.xMin : vr.yMax + (1f - t) * room - cr.yMax;
        Shift(axis == 0 ? new Vector2(delta, 0f) : new Vector2(0f, delta));
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-9f ? 1e-9f : v;
}
