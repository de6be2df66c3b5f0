namespace Engine.UI;

/// <summary>A component that hears the UI pointer event "Scroll": The mouse wheel turned over it. Delivered to the
/// nearest object, from the one under the pointer up through its parents, that has such a component.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
