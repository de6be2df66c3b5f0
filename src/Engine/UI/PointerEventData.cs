using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// What a UI pointer event knows: which finger (0 is the mouse), where it is and was pressed (pixels,
/// lower-left origin), and which objects it pressed, drags and is over. One instance per finger is
/// reused for all of that finger's events: read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => this.pointerId = pointerId;

    public int pointerId { get; }

    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last event, in pixels.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object the press went to (it receives the up and, if it is still under the finger, the click).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The top-most object under the finger when it went down.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The object the pointer is over (its nearest enter/exit receiver).</summary>
    public GameObject? pointerEnter { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Wheel notches of a scroll event; positive is up.</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>The top-most hit under the pointer at this event.</summary>
    public UiRaycastResult pointerCurrentRaycast { get; internal set; }

    internal bool pressed;

    internal void Clear()
    {
        pointerPress = rawPointerPress = pointerDrag = null;
        dragging = pressed = false;
        delta = Vector2.Zero;
        scrollDelta = 0f;
        pointerCurrentRaycast = default;
    }
}
