using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Art.Places;

/// <summary>
/// The counters over a gate: one pill per silo (the resource's icon and "40/250" in bold) side by side on a
/// world canvas standing over the frame. The canvas is drawn at screen size wherever the door is, so the
/// numbers read from the camera's height as the resource bar's do, and kept inside the window, clear of the HUD.
/// </summary>
public static class DoorCounterArt
{
    public static readonly Vector2 PillSize = new(196f, 62f);
    public const float Spacing = 12f;
    public const float IconSize = 44f;
    public const float FontSize = 32f;

    /// <summary>Where the counters stand in the door's frame, metres over the opening's top and before the
    /// lintel on the near side: low enough that the pills stay on screen while the character pays.</summary>
    public const float Lift = 0.45f;

    public const float Forward = -0.9f;

    /// <summary>Builds the counters under <paramref name="parent"/>, <paramref name="offset"/> over it; returns each pill's text, in order.</summary>
    public static Text[] Build(Transform parent, Vector3 offset, Sprite[] icons)
    {
        var count = icons.Length;
        var width = count * PillSize.X + Math.Max(0, count - 1) * Spacing;
        var canvas = UiFactory.CreateWorldCanvas("Counters", parent, offset, new Vector2(width, PillSize.Y));
        canvas.keepOnScreen = true;
        var texts = new Text[count];
        for (var i = 0; i < count; i++) texts[i] = Pill(canvas.transform, i, icons[i]);
        return texts;
    }

    private static Text Pill(Transform canvas, int index, Sprite icon)
    {
        var pill = UiFactory.CreateImage($"{icon} Counter", canvas, UiPalette.Panel, PillSize.Y * 0.5f);
        pill.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(index * (PillSize.X + Spacing), 0f), PillSize);
        pill.raycastTarget = false;
        var picture = UiFactory.CreateIcon("Icon", pill.transform, icon);
        picture.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(12f, 0f), new Vector2(IconSize, IconSize));
        picture.raycastTarget = false;
        var text = UiFactory.CreateText("Amount", pill.transform, "0/0", FontSize, TextAnchor.MiddleLeft, bold: true);
        text.rectTransform.Stretch(new RectOffset(64f, 10f, 0f, 0f));
        return text;
    }
}
