namespace Engine.UI;

/// <summary>A component that hears the UI pointer event "PointerClick": A finger went down and up on it (the same object both times). Delivered to the
/// nearest object, from the one under the pointer up through its parents, that has such a component.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
