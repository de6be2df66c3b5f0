using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns fingers into UI pointer events. A finger going down presses the top-most object under it (its
/// nearest down or click receiver); going up sends the up to that object and, when the object under the
/// finger then has the same click receiver, the click. Moving past the drag threshold starts a drag of
/// the nearest drag receiver, which cancels the click when that is another object (a list scrolled from
/// one of its buttons). The mouse pointer, pressed or not, drives enter and exit (hover looks); the wheel
/// scrolls what is under the pointer.
/// </summary>
internal sealed class UiInput : IFingerListener
{
    /// <summary>Reference pixels a finger must travel before a press becomes a drag.</summary>
    public const float DragThresholdReference = 10f;

    // Never below a few real pixels, however small the window: a tap with a shaky thumb is still a tap.
    private const float MinDragThresholdPixels = 6f;

    private readonly PointerEventData[] pointers = new PointerEventData[InputState.MaxFingers];

    public UiInput()
    {
        for (var i = 0; i < pointers.Length; i++) pointers[i] = new PointerEventData(i);
    }

    public void BeforeEvents() => UiSystem.MarkStale();

    public void OnFingerDown(Finger finger)
    {
        var d = pointers[finger.index];
        d.Clear();
        d.position = d.pressPosition = finger.screenPosition;
        var go = RaycastUnder(d);
        UpdateEnter(d, go);
        d.pressed = true;
        d.rawPointerPress = go;
        d.pointerPress = PointerDispatch.SendUpwards(go, PointerEvent.Down, d) ?? PointerDispatch.FindReceiver(go, PointerEvent.Click);
        d.pointerDrag = PointerDispatch.FindReceiver(go, PointerEvent.Drag);
    }

    public void OnFingerMove(Finger finger)
    {
        var d = pointers[finger.index];
        if (!d.pressed) return;
        d.position = finger.screenPosition;
        d.delta = finger.delta;
        UpdateEnter(d, RaycastUnder(d));
        if (d.pointerDrag == null) return;
        if (!d.dragging && StartsDrag(d)) BeginDrag(d);
        if (d.dragging) PointerDispatch.Send(d.pointerDrag, PointerEvent.Drag, d);
    }

    public void OnFingerUp(Finger finger)
    {
        var d = pointers[finger.index];
        if (!d.pressed) return;
        d.position = finger.screenPosition;
        d.delta = finger.delta;
        var go = RaycastUnder(d);
        var press = d.pointerPress;
        if (press != null)
        {
            PointerDispatch.Send(press, PointerEvent.Up, d);
            var clickReceiver = PointerDispatch.FindReceiver(go, PointerEvent.Click);
            if (finger.phase == TouchPhase.Ended && clickReceiver is not null && ReferenceEquals(clickReceiver, press))
                PointerDispatch.Send(press, PointerEvent.Click, d);
        }
        if (d.dragging) PointerDispatch.Send(d.pointerDrag, PointerEvent.EndDrag, d);
        d.pressed = false;
        d.dragging = false;
        d.pointerPress = null;
        d.pointerDrag = null;
        // A touch finger leaves the screen with its lift; the mouse stays where it is and keeps hovering.
        UpdateEnter(d, finger.index == 0 && Mouse.isPresent ? go : null);
    }

    public void AfterEvents()
    {
        if (!Mouse.isPresent) return;
        var d = pointers[0];
        if (!d.pressed)
        {
            d.position = Mouse.position;
            UpdateEnter(d, RaycastUnder(d));
        }
        var wheel = Mouse.scrollDelta;
        if (wheel == 0f) return;
        var under = UiRaycaster.RaycastTop(Mouse.position);
        if (!under.isValid) return;
        d.scrollDelta = wheel;
        PointerDispatch.SendUpwards(under.gameObject, PointerEvent.Scroll, d);
        d.scrollDelta = 0f;
    }

    public void Reset()
    {
        for (var i = 0; i < pointers.Length; i++)
        {
            pointers[i].Clear();
            pointers[i].pointerEnter = null;
        }
    }

    /// <summary>Records the top-most hit at the pointer's position and returns its object, or null.</summary>
    private static GameObject? RaycastUnder(PointerEventData d)
    {
        var hit = UiRaycaster.RaycastTop(d.position);
        d.pointerCurrentRaycast = hit;
        return hit.isValid ? hit.gameObject : null;
    }

    private static bool StartsDrag(PointerEventData d)
    {
        if (d.pointerDrag!.GetComponent<IImmediateDrag>() is not null) return true;
        var threshold = MathF.Max(MinDragThresholdPixels, DragThresholdReference * Canvas.ScreenScale(Canvas.DefaultReferenceResolution));
        return Vector2.DistanceSquared(d.position, d.pressPosition) >= threshold * threshold;
    }

    private static void BeginDrag(PointerEventData d)
    {
        d.dragging = true;
        PointerDispatch.Send(d.pointerDrag, PointerEvent.BeginDrag, d);
        // The drag belongs to another object: the press no longer clicks.
        if (d.pointerPress != null && !ReferenceEquals(d.pointerPress, d.pointerDrag))
        {
            PointerDispatch.Send(d.pointerPress, PointerEvent.Up, d);
            d.pointerPress = null;
        }
    }

    private static void UpdateEnter(PointerEventData d, GameObject? over)
    {
        var target = PointerDispatch.FindReceiver(over, PointerEvent.Enter);
        var old = d.pointerEnter;
        if (ReferenceEquals(old, target)) return;
        d.pointerEnter = target;
        if (old != null) PointerDispatch.Send(old, PointerEvent.Exit, d);
        if (target is not null) PointerDispatch.Send(target, PointerEvent.Enter, d);
    }
}
