namespace Engine.UI;

/// <summary>A component that hears the UI pointer event "EndDrag": A dragging finger was lifted. Delivered to the
/// nearest object, from the one under the pointer up through its parents, that has such a component.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
