namespace Engine.UI;

/// <summary>A component that hears the UI pointer event "PointerExit": The pointer left it. Delivered to the
/// nearest object, from the one under the pointer up through its parents, that has such a component.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
