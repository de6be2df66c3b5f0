namespace Engine.UI;

/// <summary>A component that hears the UI pointer event "Drag": A dragging finger moved. Delivered to the
/// nearest object, from the one under the pointer up through its parents, that has such a component.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
