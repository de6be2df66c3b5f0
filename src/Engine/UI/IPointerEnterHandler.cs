namespace Engine.UI;

/// <summary>A component that hears the UI pointer event "PointerEnter": The pointer (mouse hover, or a finger while down) came over it. Delivered to the
/// nearest object, from the one under the pointer up through its parents, that has such a component.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
