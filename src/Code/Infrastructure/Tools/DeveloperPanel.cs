using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Code.Infrastructure.Tools;

/// <summary>
/// The developer tools' small panel, folded away until asked for: its button, F9 or the pad's Select open and
/// close it. Open, it is a keyboard and pad menu whose Escape or B close it; folded, it takes no key at all, so
/// Escape and the focus stay with the game's menus. F9 and Select do nothing while another menu is in front.
/// </summary>
public class DeveloperPanel : Behaviour
{
    public const Key ToggleKey = Key.F9;
    public const GamepadButton ToggleButton = GamepadButton.Select;

    /// <summary>The toggle in the HUD's corner.</summary>
    public Button? toggleButton;

    /// <summary>What shows while the panel is open; its focus scope comes and goes with it.</summary>
    public GameObject? panelContainer;

    public UiFocusScope? focusScope;

    public bool IsOpen => panelContainer is not null && panelContainer.activeSelf;

    /// <summary>Raised with true when the panel opens and with false when it closes.</summary>
    public event Action<bool>? OpenChanged;

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    public void Open()
    {
        if (panelContainer is null || IsOpen) return;
        panelContainer.SetActive(true);
        OpenChanged?.Invoke(true);
    }

    public void Close()
    {
        if (panelContainer is null || !IsOpen) return;
        panelContainer.SetActive(false);
        OpenChanged?.Invoke(false);
    }

    protected override void Awake()
    {
        toggleButton?.onClick.AddListener(Toggle);
        focusScope?.onCancel.AddListener(Close);
    }

    protected override void Update()
    {
        if (!Keyboard.WasPressed(ToggleKey) && !Gamepad.WasPressed(ToggleButton)) return;
        var front = UiFocusScope.frontmost;
        if (front is not null && !ReferenceEquals(front, focusScope)) return;
        Toggle();
    }
}
