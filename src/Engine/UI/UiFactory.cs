using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Builds UI objects in code with the game's look: canvases, plain rectangles, panels, images and labels.
/// Every object is made on <see cref="UiPalette.UiLayer"/> with a <see cref="RectTransform"/>; place it with
/// <see cref="RectTransform.Place"/> or <see cref="RectTransform.Stretch"/>. Controls are in
/// <see cref="ControlFactory"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>A screen canvas (the root of a screen UI) at <paramref name="sortingOrder"/>.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name) { layer = UiPalette.UiLayer };
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A world canvas of <paramref name="size"/> canvas units, a child of <paramref name="parent"/>
    /// standing <paramref name="offset"/> metres above it (it follows the parent as it moves).</summary>
    public static Canvas CreateWorldCanvas(string name, Transform parent, Vector3 offset, Vector2 size)
    {
        var go = new GameObject(name) { layer = UiPalette.UiLayer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = offset;
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        return canvas;
    }

    /// <summary>An empty UI object under <paramref name="parent"/> (a container, a layout row).</summary>
    public static RectTransform CreateObject(string name, Transform parent)
    {
        var go = new GameObject(name) { layer = UiPalette.UiLayer };
        go.transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A plain or rounded rectangle of one colour.</summary>
    public static Image CreateImage(string name, Transform parent, Color colour, float cornerRadius = 0f)
    {
        var image = CreateObject(name, parent).gameObject.AddComponent<Image>();
        image.color = colour;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>An image showing <paramref name="sprite"/>, its picture's colours multiplied by
    /// <paramref name="colour"/> (white: as drawn).</summary>
    public static Image CreateIcon(string name, Transform parent, Sprite sprite, Color? colour = null)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var image = CreateImage(name, parent, colour ?? Color.White);
        image.sprite = sprite;
        return image;
    }

    /// <summary>A menu panel: #141A24 at 85% with 12-unit rounded corners, blocking touches behind it.</summary>
    public static Image CreatePanel(string name, Transform parent) => CreateImage(name, parent, UiPalette.Panel, UiPalette.CornerRadius);

    /// <summary>A label in the text colour, not catching touches (switch <see cref="Graphic.raycastTarget"/>
    /// on for a label with links).</summary>
    public static Text CreateText(string name, Transform parent, string content, float fontSize = 32f, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var text = CreateObject(name, parent).gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.alignment = alignment;
        text.bold = bold;
        text.color = UiPalette.Text;
        return text;
    }
}
