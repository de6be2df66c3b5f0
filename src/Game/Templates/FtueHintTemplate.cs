using System.Numerics;
using Code.Infrastructure.FTUE;
using Engine.Core;
using Engine.UI;

namespace Game.Templates;

/// <summary>
/// The tutorial's hint on screen: a panel at the top centre, under the resource bar and clear of the settings
/// gear and the developer panel, with an amber edge, a small "TUTORIAL" caption and how far along the hints
/// are, and the hint's line in large type. Nothing on it catches touches. It is a HUD band while it shows, so
/// world labels (door counters, health bars) keep clear of it.
/// </summary>
public static class FtueHintTemplate
{
    public const string Caption = "TUTORIAL";

    /// <summary>Reference pixels: the panel's offset from the top centre (below the resource bar's row) and size.</summary>
    public static readonly Vector2 Offset = new(0f, -132f);
    public static readonly Vector2 Size = new(780f, 112f);

    public const float EdgeWidth = 10f;
    public const float CaptionSize = 22f;
    public const float LineSize = 36f;

    public static FtueHints Build(FtueHint[] hints)
    {
        var canvas = UiFactory.CreateCanvas("Tutorial Hint", 5);
        var panel = UiFactory.CreateImage("Hint", canvas.transform, UiPalette.Panel, UiPalette.CornerRadius);
        panel.rectTransform.Place(TextAnchor.UpperCenter, Offset, Size);
        panel.raycastTarget = false;
        panel.gameObject.AddComponent<HudBand>();
        var edge = UiFactory.CreateImage("Edge", panel.transform, UiPalette.Accent, EdgeWidth * 0.5f);
        edge.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(14f, 0f), new Vector2(EdgeWidth, Size.Y - 32f));
        edge.raycastTarget = false;
        var caption = UiFactory.CreateText("Caption", panel.transform, Caption, CaptionSize, TextAnchor.UpperLeft, bold: true);
        caption.color = UiPalette.Accent;
        caption.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(40f, -12f), new Vector2(300f, 30f));
        var progress = UiFactory.CreateText("Progress", panel.transform, "", CaptionSize, TextAnchor.UpperRight, bold: true);
        progress.color = UiPalette.Disabled;
        progress.rectTransform.Place(TextAnchor.UpperRight, new Vector2(-24f, -12f), new Vector2(120f, 30f));
        var line = UiFactory.CreateText("Line", panel.transform, "", LineSize, TextAnchor.MiddleLeft);
        line.rectTransform.Stretch(new RectOffset(40f, 24f, 40f, 10f));
        var component = canvas.gameObject.AddComponent<FtueHints>();
        component.hints = hints;
        component.group = panel.gameObject.AddComponent<CanvasGroup>();
        component.label = line;
        component.progress = progress;
        return component;
    }
}
