using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The visible focus of a menu: a rounded outline round the focused control, <see cref="GapUnits"/> outside
/// it, so it shows on an accent button as well as on a dark row. It is an <see cref="Image"/> on an object of
/// its own outside every canvas; the layout pass records it right after the focused control and its
/// children, with the control's clip (a scroll list's viewport) and the alpha of the groups above it.
/// </summary>
internal static class FocusFrame
{
    /// <summary>Canvas units between the control's edge and the outline.</summary>
    public const float GapUnits = 5f;

    /// <summary>The outline's thickness in canvas units.</summary>
    public const float WidthUnits = 4f;

    private const float OutsetUnits = GapUnits + WidthUnits;

    public static Image Create(Color colour)
    {
        var go = new GameObject("Focus Frame") { layer = UiPalette.UiLayer };
        var image = go.AddComponent<Image>();
        image.color = colour;
        image.outlineWidth = WidthUnits;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Adds the scope's frame to the draw list round <paramref name="control"/>, laid out at
    /// <paramref name="g"/> under <paramref name="state"/>.</summary>
    public static void Record(UiFocusScope scope, Selectable control, in RectGeometry g, in UiInherited state, List<Graphic> into)
    {
        var frame = scope.Frame;
        var scale = new Vector2(MathF.Abs(g.scale.X), MathF.Abs(g.scale.Y));
        var r = g.screenRect;
        var outset = OutsetUnits * scale;
        frame.color = scope.frameColor;
        frame.cornerRadius = (control.GetComponent<Image>()?.cornerRadius ?? 0f) + OutsetUnits;
        frame.drawRect = new Rect(r.x - outset.X, r.y - outset.Y, r.width + 2f * outset.X, r.height + 2f * outset.Y);
        frame.drawColor = frame.color with { a = Math.Clamp(frame.color.a, 0f, 1f) * state.alpha };
        frame.drawClipped = state.clipped;
        frame.drawClip = state.clip;
        frame.drawScale = scale;
        frame.drawMirrorX = false;
        frame.drawMirrorY = false;
        frame.raycastBlockedByGroup = true;
        into.Add(frame);
    }
}
