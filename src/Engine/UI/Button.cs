namespace Engine.UI;

/// <summary>
/// A control that runs <see cref="onClick"/> when a finger (or the mouse button) goes down on it and comes
/// up on it again. A finger that goes up somewhere else, or that became a scroll list's drag, does not
/// click; neither does a button that is not interactable. In a menu with a <see cref="UiFocusScope"/>,
/// Enter, Space or the pad's A click the focused button.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button() => onClick = new UiEvent(this);

    public UiEvent onClick { get; }

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>The menu keys press it as a click does.</summary>
    protected internal override void OnSubmit() => Press();

    /// <summary>Clicks it from code (keyboard shortcuts, the bot), if it is interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
