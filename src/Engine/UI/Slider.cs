using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (clamped; rounded when
/// <see cref="wholeNumbers"/>), shown by stretching <see cref="fillRect"/> and moving
/// <see cref="handleRect"/>, and set by pressing or dragging along it. <see cref="onValueChanged"/> runs
/// whenever the value changes, from a finger or from code (<see cref="SetValueWithoutNotify"/> does not).
/// Health bars are sliders with <see cref="Selectable.interactable"/> off. In a menu with a
/// <see cref="UiFocusScope"/> the keys along its axis step it while it has the focus.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler, IImmediateDrag
{
    /// <summary>Share of the range one menu-key step moves the value (at least 1 with whole numbers).</summary>
    public const float KeyStepFraction = 0.05f;

    private float min;
    private float max = 1f;
    private float current;
    private bool whole;

    public Slider() => onValueChanged = new UiEvent<float>(this);

    public UiEvent<float> onValueChanged { get; }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start to the value (its anchors are driven by the slider).</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>Placed at the value (its anchors are driven by the slider).</summary>
    public RectTransform? handleRect { get; set; }

    public float minValue
    {
        get => min;
        set { min = Finite(value); Set(current, true); }
    }

    public float maxValue
    {
        get => max;
        set { max = Finite(value); Set(current, true); }
    }

    public bool wholeNumbers
    {
        get => whole;
        set { whole = value; Set(current, true); }
    }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as 0 to 1 between the ends.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : (current - min) / (max - min);
        set => Set(min + (max - min) * Math.Clamp(Finite(value), 0f, 1f), true);
    }

    /// <summary>Sets the value (clamped and rounded) without running the listeners.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    /// <summary>The menu keys along its axis step the value towards the end they point at.</summary>
    protected internal override bool OnMove(MoveDirection direction)
    {
        var horizontal = Horizontal;
        if (horizontal != (direction is MoveDirection.Left or MoveDirection.Right)) return false;
        var towardsMax = horizontal ? MoveDirection.Right : MoveDirection.Up;
        var up = (direction == towardsMax) != Reversed;
        var step = MathF.Abs(max - min) * KeyStepFraction;
        if (whole) step = MathF.Max(1f, MathF.Round(step));
        value += (up ? 1f : -1f) * step * MathF.Sign(max - min);
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool Horizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    /// <summary>The value grows towards the left or the bottom.</summary>
    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float input, bool notify)
    {
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        var v = Math.Clamp(Finite(input), lo, hi);
        if (whole) v = MathF.Round(v);
        var changed = v != current;
        current = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        var track = fillRect?.parentRect ?? handleRect?.parentRect ?? rectTransform;
        var area = track.screenRect;
        var horizontal = Horizontal;
        var span = horizontal ? area.width : area.height;
        if (span <= 0f) return;
        var t = horizontal ? (screenPoint.X - area.xMin) / span : (screenPoint.Y - area.yMin) / span;
        if (Reversed) t = 1f - t;
        normalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void UpdateVisuals()
    {
        var n = Math.Clamp(normalizedValue, 0f, 1f);
        var reversed = Reversed;
        var horizontal = Horizontal;
        if (fillRect is not null)
        {
            var from = reversed ? 1f - n : 0f;
            var to = reversed ? 1f : n;
            fillRect.anchorMin = horizontal ? new Vector2(from, 0f) : new Vector2(0f, from);
            fillRect.anchorMax = horizontal ? new Vector2(to, 1f) : new Vector2(1f, to);
        }
        if (handleRect is not null)
        {
            var at = reversed ? 1f - n : n;
            handleRect.anchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            handleRect.anchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }

    private static float Finite(float v) => float.IsNaN(v) ? 0f : float.IsInfinity(v) ? MathF.CopySign(float.MaxValue, v) : v;
}
