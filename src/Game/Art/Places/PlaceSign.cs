using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;

namespace Game.Art.Places;

/// <summary>
/// The sign over a place that swaps one thing for another (rock for rune at the trader, coin for gun at the
/// store): a pill with what goes in, an accent chevron and what comes out, on a world canvas kept inside the
/// window and clear of the HUD.
/// </summary>
public static class PlaceSign
{
    /// <summary>The sign, a world canvas <paramref name="offset"/> over <paramref name="place"/>.</summary>
    public static Canvas Build(string name, Transform place, Vector3 offset, Sprite given, Sprite taken)
    {
        var canvas = UiFactory.CreateWorldCanvas(name, place, offset, new Vector2(176f, 58f));
        canvas.keepOnScreen = true;
        var back = UiFactory.CreateImage("Back", canvas.transform, UiPalette.Panel, 29f);
        back.rectTransform.Stretch();
        back.raycastTarget = false;
        Icon(back.transform, given, 12f, null);
        Icon(back.transform, GameIcons.Chevron, 66f, UiPalette.Accent);
        Icon(back.transform, taken, 120f, null);
        return canvas;
    }

    private static void Icon(Transform back, Sprite icon, float x, Color? colour)
    {
        var image = UiFactory.CreateIcon(icon.ToString(), back, icon, colour);
        image.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(x, 0f), new Vector2(44f, 44f));
        image.raycastTarget = false;
    }
}
