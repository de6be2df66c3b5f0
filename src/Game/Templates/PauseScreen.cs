using System.Numerics;
using Code.Application;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;

namespace Game.Templates;

/// <summary>
/// The pause of a scene: the <see cref="PauseToggle"/> that Escape and the gamepad's Start work, and what it
/// shows while the game stands — the scene dimmed, and a panel in the middle saying so, with a Resume button
/// for the mouse or a finger and a line saying which keys resume. The dimming catches touches, so nothing
/// behind it is pressed while paused. The screen is a keyboard and gamepad menu: the focus starts on
/// Resume, Enter or the pad's A press it, and Escape or B resume as its cancel.
/// </summary>
public static class PauseScreen
{
    public const string Title = "Paused";
    public const string Hint = "or press Escape (Start on a gamepad)";
    public const string ResumeLabel = "Resume";

    /// <summary>Above the HUD and the resource bar.</summary>
    public const int SortingOrder = 50;

    public static readonly Vector2 PanelSize = new(640f, 340f);
    public static readonly Vector2 ButtonSize = new(280f, 88f);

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
        title.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -28f), new Vector2(PanelSize.X - 48f, 110f));
        var resume = ControlFactory.CreateButton("Resume", panel.transform, ResumeLabel, toggle.Resume);
        resume.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -150f), ButtonSize);
        var hint = UiFactory.CreateText("Hint", panel.transform, Hint, 28f, TextAnchor.MiddleCenter);
        hint.color = UiPalette.Disabled with { r = 0.62f, g = 0.66f, b = 0.72f };
        hint.rectTransform.Place(TextAnchor.LowerCenter, new Vector2(0f, 26f), new Vector2(PanelSize.X - 48f, 50f));
        UiFocusScope.Add(canvas.gameObject, toggle.Resume);
        canvas.gameObject.SetActive(false);
        toggle.pausedView = canvas.gameObject;
        return toggle;
    }
}
