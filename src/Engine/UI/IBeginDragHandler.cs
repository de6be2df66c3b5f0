namespace Engine.UI;

/// <summary>A component that hears the UI pointer event "BeginDrag": A finger that went down on it moved past the drag threshold. Delivered to the
/// nearest object, from the one under the pointer up through its parents, that has such a component.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
