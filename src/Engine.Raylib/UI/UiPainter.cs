using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>
/// Paints the UI the toolkit laid out this frame, in window pixels: <see cref="DrawWorldSpace"/> the
/// world canvases (bars over characters, door counters) right after the 3D scene, <see cref="DrawScreenSpace"/>
/// the screen canvases on top. Masks become scissor rectangles. Drawing allocates nothing for texts drawn
/// before. Installed by <see cref="DesktopUi"/>; call from the window's thread between BeginDrawing and
/// EndDrawing.
/// </summary>
public sealed class UiPainter
{
    private readonly ScissorState scissor = new();

    public void DrawWorldSpace()
    {
        EnsureCurrentSize();
        Paint(UiDrawList.world);
    }

    public void DrawScreenSpace()
    {
        EnsureCurrentSize();
        Paint(UiDrawList.screen);
    }

    /// <summary>A resize seen after the game laid out its UI: lay out again for the new size (the pass
    /// records the size it laid out for, so this runs once per resize).</summary>
    private static void EnsureCurrentSize()
    {
        if (UiDrawList.layoutWidth == Screen.width && UiDrawList.layoutHeight == Screen.height) return;
        Canvas.ForceUpdateCanvases();
    }

    private void Paint(IReadOnlyList<Graphic> list)
    {
        var height = Screen.height;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var g = list[i];
            if (g == null || !g.isActiveAndEnabled || g.drawColor.a <= 0.004f) continue;
            var r = g.drawRect;
            if (r.width <= 0f || r.height <= 0f) continue;
            var box = new Rectangle(r.x, height - r.yMax, r.width, r.height);
            Rectangle? clip = g.drawClipped ? new Rectangle(g.drawClip.x, height - g.drawClip.yMax, g.drawClip.width, g.drawClip.height) : null;
            scissor.Set(clip);
            if (g is Engine.UI.Image image) ImagePainter.Draw(image, box, clip, scissor);
            else if (g is Text text) TextPainter.Draw(text, box);
        }
        scissor.Off();
    }
}
