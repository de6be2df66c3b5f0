using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Menus for the focus tests: a container with a focus scope on a 1920 × 1080 canvas (one canvas unit
/// a pixel), buttons placed by their lower-left corner, and keys pressed and let go a frame each.</summary>
internal static class MenuScene
{
    public static UiFocusScope Open(Canvas canvas, string name = "Menu", Action? onCancel = null)
    {
        var container = UiFactory.CreateObject(name, canvas.transform);
        container.Stretch();
        return UiFocusScope.Add(container.gameObject, onCancel);
    }

    public static Button Button(Component parent, string name, float x, float y, List<string>? clicks = null, float w = 200f, float h = 80f)
    {
        var button = ControlFactory.CreateButton(name, parent.transform, name, () => clicks?.Add(name));
        var rt = button.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return button;
    }

    public static void Press(Key key)
    {
        InputSystem.InjectKeyDown(key);
        UiScene.Step();
        InputSystem.InjectKeyUp(key);
        UiScene.Step();
    }

    public static void Press(GamepadButton button)
    {
        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadButtonDown(button);
        UiScene.Step();
        InputSystem.InjectGamepadButtonUp(button);
        UiScene.Step();
    }

    /// <summary>The name of the control with the scope's focus ("" for none).</summary>
    public static string Focused(UiFocusScope scope) => scope.current?.name ?? "";
}
