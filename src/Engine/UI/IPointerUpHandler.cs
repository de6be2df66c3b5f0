namespace Engine.UI;

/// <summary>A component that hears the UI pointer event "PointerUp": The finger that went down on it was lifted, wherever it is now. Delivered to the
/// nearest object, from the one under the pointer up through its parents, that has such a component.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
