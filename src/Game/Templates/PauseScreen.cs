using System.Numerics;
using Code.Application;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;

namespace Game.Templates;

/// <summary>
/// The pause of a scene: the <see cref="PauseToggle"/> that Escape and the gamepad's Start work, and what it
/// shows while the game stands — the scene dimmed, and a panel in the middle saying so and how to go on.
/// The dimming catches touches, so nothing behind it is pressed while paused.
/// </summary>
public static class PauseScreen
{
    public const string Title = "Paused";
    public const string Hint = "Press Escape or Start to resume";

    /// <summary>Above the HUD and the resource bar.</summary>
    public const int SortingOrder = 50;

    public static readonly Vector2 PanelSize = new(640f, 240f);

    public static readonly Color Dimming = Color.Black.WithAlpha(0.45f);

    /// <summary>Adds the pause to the scene being built. A null <paramref name="pauseHandler"/> pauses
    /// through the scene's own pause handler.</summary>
    public static PauseToggle Add(IPauseHandler? pauseHandler = null)
    {
        var toggle = new GameObject("Pause").AddComponent<PauseToggle>();
        toggle.pauseHandler = pauseHandler;
        var canvas = UiFactory.CreateCanvas("Pause Screen", SortingOrder);
        canvas.transform.SetParent(toggle.transform, false);
        UiFactory.CreateImage("Dimming", canvas.transform, Dimming).rectTransform.Stretch();
        var panel = UiFactory.CreatePanel("Panel", canvas.transform);
        panel.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, PanelSize);
        var title = UiFactory.CreateText("Title", panel.transform, Title, 84f, TextAnchor.MiddleCenter, bold: true);
        title.rectTransform.Stretch(new RectOffset(24f, 24f, 28f, 96f));
        var hint = UiFactory.CreateText("Hint", panel.transform, Hint, 30f, TextAnchor.MiddleCenter);
        hint.color = UiPalette.Disabled with { r = 0.62f, g = 0.66f, b = 0.72f };
        hint.rectTransform.Stretch(new RectOffset(24f, 24f, 150f, 30f));
        canvas.gameObject.SetActive(false);
        toggle.pausedView = canvas.gameObject;
        return toggle;
    }
}
