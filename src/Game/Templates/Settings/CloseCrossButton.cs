using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;

namespace Game.Templates.Settings;

/// <summary>A panel's round close button in its upper-right corner: a cross on the track colour.</summary>
internal static class CloseCrossButton
{
    public static Button Create(Transform panel, Vector2 offset, Vector2 size)
    {
        var close = ControlFactory.CreateButton("Close", panel, "", primary: false);
        close.rectTransform.Place(TextAnchor.UpperRight, offset, size);
        var cross = UiFactory.CreateIcon("Cross", close.transform, GameIcons.Cross, UiPalette.Text);
        cross.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, size * 0.45f);
        cross.raycastTarget = false;
        return close;
    }
}
