using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Templates.Developer;

/// <summary>
/// Lays the developer panel's rows from its top: a heading with the keys, wide buttons, a section title and
/// the stage jumps two to a row. The panel's height is known before its rows, from the number of stages.
/// </summary>
internal sealed class DeveloperPanelLayout
{
    public const float Width = 540f;
    public const float Padding = 24f;
    public const float RowHeight = 64f;
    public const float Gap = 12f;
    public const float HeadingHeight = 52f;
    public const float SectionHeight = 40f;
    public const float LabelSize = 26f;

    private const float InnerWidth = Width - 2f * Padding;
    private const float HalfWidth = (InnerWidth - Gap) * 0.5f;

    private readonly RectTransform panel;
    private float top = Padding;

    public DeveloperPanelLayout(RectTransform panel) => this.panel = panel;

    /// <summary>The panel's background, its upper-right corner at <paramref name="offset"/> from the screen's.</summary>
    public static RectTransform Panel(RectTransform parent, Vector2 offset, int stages)
    {
        var rows = (stages + 1) / 2;
        var height = 2f * Padding + HeadingHeight + SectionHeight + 3f * (RowHeight + Gap) + rows * (RowHeight + Gap);
        var panel = UiFactory.CreatePanel("Developer Panel", parent.transform);
        panel.rectTransform.Place(TextAnchor.UpperRight, offset, new Vector2(Width, height));
        panel.gameObject.AddComponent<HudBand>();
        return panel.rectTransform;
    }

    public void Heading(string title, string keys)
    {
        var text = UiFactory.CreateText("Title", panel.transform, title, 32f, TextAnchor.MiddleLeft, bold: true);
        text.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(Padding, -top), new Vector2(InnerWidth, HeadingHeight - Gap));
        var hint = UiFactory.CreateText("Keys", panel.transform, keys, 22f, TextAnchor.MiddleRight);
        hint.color = UiPalette.Disabled with { r = 0.62f, g = 0.66f, b = 0.72f };
        hint.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(Padding, -top), new Vector2(InnerWidth, HeadingHeight - Gap));
        top += HeadingHeight;
    }

    public void Section(string title)
    {
        var text = UiFactory.CreateText(title, panel.transform, title, 24f, TextAnchor.LowerLeft);
        text.color = UiPalette.Disabled with { r = 0.62f, g = 0.66f, b = 0.72f };
        text.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(Padding, -top), new Vector2(InnerWidth, SectionHeight - 8f));
        top += SectionHeight;
    }

    public Button WideButton(string label, bool primary)
    {
        var button = Button(label, primary, new Vector2(Padding, -top), new Vector2(InnerWidth, RowHeight));
        top += RowHeight + Gap;
        return button;
    }

    /// <summary>The <paramref name="index"/>th of a run of half-width buttons, left then right.</summary>
    public Button HalfButton(string label, int index)
    {
        var x = Padding + (index % 2) * (HalfWidth + Gap);
        var y = top + (index / 2) * (RowHeight + Gap);
        return Button(label, false, new Vector2(x, -y), new Vector2(HalfWidth, RowHeight));
    }

    /// <summary>Moves on past a run of <paramref name="count"/> half-width buttons.</summary>
    public void EndHalves(int count) => top += (count + 1) / 2 * (RowHeight + Gap);

    private Button Button(string label, bool primary, Vector2 at, Vector2 size)
    {
        var button = ControlFactory.CreateButton(label, panel.transform, label, primary: primary);
        button.rectTransform.Place(TextAnchor.UpperLeft, at, size);
        button.GetComponentInChildren<Text>(true)!.fontSize = LabelSize;
        return button;
    }
}
