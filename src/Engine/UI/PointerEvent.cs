namespace Engine.UI;

/// <summary>The pointer events the dispatch sends, each to its own handler interface.</summary>
internal enum PointerEvent
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
