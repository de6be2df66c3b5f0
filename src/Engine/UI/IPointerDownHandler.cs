namespace Engine.UI;

/// <summary>A component that hears the UI pointer event "PointerDown": A finger (or the mouse button) went down on it or a child. Delivered to the
/// nearest object, from the one under the pointer up through its parents, that has such a component.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
