using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Builds the game's controls in code: buttons, sliders, bars (health above a character) and scroll
/// lists, each with the palette's look. Place the returned control with its <see cref="RectTransform"/>.
/// </summary>
public static class ControlFactory
{
    /// <summary>A rounded button with a centred label: accent with dark text when <paramref name="primary"/>,
    /// else a lighter panel with light text. <paramref name="onClick"/> is added as a listener when given.</summary>
    public static Button CreateButton(string name, Transform parent, string label, Action? onClick = null, bool primary = true)
    {
        var background = UiFactory.CreateImage(name, parent, primary ? UiPalette.Accent : UiPalette.Track, UiPalette.CornerRadius);
        background.rectTransform.sizeDelta = new Vector2(320f, 96f);
        var text = UiFactory.CreateText("Label", background.transform, label, 36f, TextAnchor.MiddleCenter, bold: true);
        text.color = primary ? UiPalette.OnAccent : UiPalette.Text;
        text.rectTransform.Stretch(new RectOffset(16f, 16f, 0f, 0f));
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A horizontal slider: a track, an accent fill and a round knob. Drag or press it to set the value.</summary>
    public static Slider CreateSlider(string name, Transform parent, float min = 0f, float max = 1f, float value = 0.5f)
    {
        var slider = CreateTrack(name, parent, UiPalette.Accent, out var fill, out var area);
        slider.rectTransform.sizeDelta = new Vector2(480f, 48f);
        var handleArea = UiFactory.CreateObject("Handle Slide Area", slider.transform);
        handleArea.Stretch(new RectOffset(20f, 20f, 0f, 0f));
        var knob = UiFactory.CreateIcon("Handle", handleArea.transform, Sprite.Circle, UiPalette.Text);
        knob.rectTransform.sizeDelta = new Vector2(44f, 0f);
        knob.preserveAspect = true;
        slider.handleRect = knob.rectTransform;
        slider.targetGraphic = knob;
        area.Stretch(new RectOffset(8f, 8f, 14f, 14f));
        Configure(slider, fill, min, max, value);
        return slider;
    }

    /// <summary>A bar that only shows a value (a health bar): a dark track and a fill, not interactable,
    /// touches pass through it.</summary>
    public static Slider CreateBar(string name, Transform parent, Color fillColour, float max = 100f, float value = 100f)
    {
        var slider = CreateTrack(name, parent, fillColour, out var fill, out var area);
        slider.rectTransform.sizeDelta = new Vector2(120f, 16f);
        area.Stretch(new RectOffset(2f, 2f, 2f, 2f));
        slider.interactable = false;
        slider.colors = slider.colors with { disabledColor = Color.White };
        var track = slider.GetComponent<Image>()!;
        track.raycastTarget = false;
        fill.raycastTarget = false;
        Configure(slider, fill, 0f, max, value);
        return slider;
    }

    /// <summary>A vertical scroll list: a clipped viewport filling the returned object, and
    /// <paramref name="content"/>, a vertical layout that grows with its rows (add rows under it).</summary>
    public static ScrollRect CreateScrollList(string name, Transform parent, out RectTransform content, float spacing = 12f)
    {
        var frame = UiFactory.CreateImage(name, parent, Color.Clear);
        var scroll = frame.gameObject.AddComponent<ScrollRect>();
        var viewport = UiFactory.CreateObject("Viewport", frame.transform);
        viewport.Stretch();
        viewport.gameObject.AddComponent<RectMask>();
        content = UiFactory.CreateObject("Content", viewport.transform);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = spacing;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;
        return scroll;
    }

    private static Slider CreateTrack(string name, Transform parent, Color fillColour, out Image fill, out RectTransform area)
    {
        var track = UiFactory.CreateImage(name, parent, UiPalette.Track, 8f);
        area = UiFactory.CreateObject("Fill Area", track.transform);
        fill = UiFactory.CreateImage("Fill", area.transform, fillColour, 6f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        return slider;
    }

    // The fill's size and place are left to its anchors, which the slider drives from the value.
    private static void Configure(Slider slider, Image fill, float min, float max, float value)
    {
        slider.minValue = min;
        slider.maxValue = max;
        slider.value = value;
        fill.rectTransform.sizeDelta = Vector2.Zero;
        fill.rectTransform.anchoredPosition = Vector2.Zero;
    }
}
