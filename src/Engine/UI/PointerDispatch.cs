using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds the receiver of a pointer event (the nearest object, from a start object up through its parents,
/// with an enabled component implementing the event's interface) and calls every such component on it,
/// each call guarded. No delegates: a switch per event keeps the dispatch free of allocations.
/// </summary>
internal static class PointerDispatch
{
    /// <summary>The nearest object from <paramref name="start"/> upwards that handles <paramref name="kind"/>.</summary>
    public static GameObject? FindReceiver(GameObject? start, PointerEvent kind)
    {
        if (start is null) return null;
        for (var t = start.transform; t is not null; t = t.parent)
        {
            if (Handles(t.gameObject, kind)) return t.gameObject;
        }
        return null;
    }

    /// <summary>Sends to the nearest receiver upwards of <paramref name="start"/>; returns it (or null).</summary>
    public static GameObject? SendUpwards(GameObject? start, PointerEvent kind, PointerEventData data)
    {
        var receiver = FindReceiver(start, kind);
        if (receiver is not null) Send(receiver, kind, data);
        return receiver;
    }

    /// <summary>Calls every enabled handler of <paramref name="kind"/> on <paramref name="target"/>.</summary>
    public static void Send(GameObject? target, PointerEvent kind, PointerEventData data)
    {
        if (target == null) return;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isActiveAndEnabled || !Implements(c, kind)) continue;
            try { Call(c, kind, data); }
            catch (Exception e) { EngineLoop.ReportException(e, c); }
        }
    }

    private static bool Handles(GameObject go, PointerEvent kind)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i].isActiveAndEnabled && Implements(comps[i], kind)) return true;
        }
        return false;
    }

    private static bool Implements(Component c, PointerEvent kind) => kind switch
    {
        PointerEvent.Down => c is IPointerDownHandler,
        PointerEvent.Up => c is IPointerUpHandler,
        PointerEvent.Click => c is IPointerClickHandler,
        PointerEvent.Enter => c is IPointerEnterHandler,
        PointerEvent.Exit => c is IPointerExitHandler,
        PointerEvent.BeginDrag => c is IBeginDragHandler,
        PointerEvent.Drag => c is IDragHandler,
        PointerEvent.EndDrag => c is IEndDragHandler,
        _ => c is IScrollHandler,
    };

    private static void Call(Component c, PointerEvent kind, PointerEventData d)
    {
        switch (kind)
        {
            case PointerEvent.Down: ((IPointerDownHandler)c).OnPointerDown(d); break;
            case PointerEvent.Up: ((IPointerUpHandler)c).OnPointerUp(d); break;
            case PointerEvent.Click: ((IPointerClickHandler)c).OnPointerClick(d); break;
            case PointerEvent.Enter: ((IPointerEnterHandler)c).OnPointerEnter(d); break;
            case PointerEvent.Exit: ((IPointerExitHandler)c).OnPointerExit(d); break;
            case PointerEvent.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(d); break;
            case PointerEvent.Drag: ((IDragHandler)c).OnDrag(d); break;
            case PointerEvent.EndDrag: ((IEndDragHandler)c).OnEndDrag(d); break;
            default: ((IScrollHandler)c).OnScroll(d); break;
        }
    }
}
