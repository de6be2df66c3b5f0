using System.Numerics;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;

namespace Game.Templates;

/// <summary>
/// The pieces the review menus share: a screen of their own over the game (the scene dimmed behind, touches
/// caught by the dimming), a panel in the middle, a heading and a line of text, the round close button and
/// the line that says which keys work.
/// </summary>
internal static class ReviewMenuParts
{
    /// <summary>Over the HUD, the store and the shrine; under the Paused screen.</summary>
    public const int SortingOrder = 40;

    public static readonly Color Dimming = Color.Black.WithAlpha(0.55f);
    public static readonly Color Caption = Color.FromHex("#9AA3B2");
    public static readonly Vector2 CloseSize = new(72f, 72f);

    /// <summary>The menu's screen with the menus' opening and closing effect, active so that its components wake when the template is built, and its panel.</summary>
    public static (Canvas screen, Image panel) Screen(string name, Vector2 panelSize)
    {
        var screen = UiFactory.CreateCanvas(name, SortingOrder);
        var dimming = UiFactory.CreateImage("Dimming", screen.transform, Dimming);
        dimming.rectTransform.Stretch();
        var panel = UiFactory.CreatePanel("Panel", screen.transform);
        panel.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, panelSize);
        var effects = screen.gameObject.AddComponent<StandardMenuEffects>();
        effects.foregroundTransform = panel.transform;
        effects.foregroundCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        effects.backgroundCanvasGroup = dimming.gameObject.AddComponent<CanvasGroup>();
        return (screen, panel);
    }

    public static void Heading(Image panel, string title, string line, float top = 40f)
    {
        var width = panel.rectTransform.sizeDelta.X;
        var heading = UiFactory.CreateText("Title", panel.transform, title, 60f, TextAnchor.MiddleCenter, bold: true);
        heading.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -top), new Vector2(width - 180f, 76f));
        var text = UiFactory.CreateText("Line", panel.transform, line, 30f, TextAnchor.UpperCenter);
        text.color = Caption;
        text.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -top - 92f), new Vector2(width - 120f, 90f));
    }

    public static void KeysHint(Image panel, string hint)
    {
        var text = UiFactory.CreateText("Keys", panel.transform, hint, 24f, TextAnchor.MiddleCenter);
        text.color = Caption.WithAlpha(0.8f);
        text.rectTransform.Place(TextAnchor.LowerCenter, new Vector2(0f, 22f), new Vector2(panel.rectTransform.sizeDelta.X - 80f, 34f));
    }

    /// <summary>The round button with a cross in the panel's upper right corner.</summary>
    public static Button CloseButton(Image panel)
    {
        var close = ControlFactory.CreateButton("Close", panel.transform, "", primary: false);
        close.rectTransform.Place(TextAnchor.UpperRight, new Vector2(-22f, -22f), CloseSize);
        ((Image)close.targetGraphic!).cornerRadius = CloseSize.Y * 0.5f;
        var cross = UiFactory.CreateIcon("Cross", close.transform, GameIcons.Cross, UiPalette.Text);
        cross.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, CloseSize * 0.45f);
        cross.raycastTarget = false;
        return close;
    }
}
