/*
 * Checks how a canvas maps its own units to window pixels, and where anchored, stretched, scaled
 * and mirrored elements end up. The tests start a scene of a given size, place elements in canvas
 * units, step the UI and compare the resulting pixel rectangles. Expected values are built from
 * the canvas scale factor, which the first test pins down against a 1920 × 1080 reference. Y runs
 * upwards from the lower edge.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasScaleTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(1280, 720, 1f, 0.6666667f)]
    [InlineData(3840, 2160, 1f, 2f)]
    [InlineData(2560, 1080, 1f, 1f)]   // Wider than the reference: the height decides.
    [InlineData(1080, 1920, 1f, 0.5625f)] // Portrait: the width decides.
    [InlineData(1280, 720, 1.5f, 1f)]
    [InlineData(640, 360, 9f, 0.8333333f)] // The user's scale is capped at 2.5.
    public void ScaleFactor_IsTheSmallerRatioToTheReference_TimesTheUserScale(int width, int height, float userScale, float expected)
    {
        var canvas = UiScene.Start(width, height);
        Canvas.userScale = userScale;

        // Read without stepping a frame, so the factor must follow userScale at once. For 640 ×
        // 360 the ratio is 1/3, and 1/3 × 2.5 = 0.8333.
        Assert.Equal(expected, canvas.scaleFactor, 5);
        var root = canvas.rectTransform.rect;
        // The root rectangle is in canvas units, so it grows as the scale shrinks: a 1280 × 720
        // window at 0.6667 still measures 1920 × 1080.
        Assert.Equal(width / expected, root.width, 2);
        Assert.Equal(height / expected, root.height, 2);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void CornerAnchoredElements_StayInTheirCorners_AtTheCanvasScale_AfterAResize(int width, int height)
    {
        var canvas = UiScene.Start();
        var gear = UiFactory.CreateIcon("Settings", canvas.transform, Sprite.Ring);
        gear.rectTransform.Place(TextAnchor.UpperRight, new Vector2(-24, -24), new Vector2(96, 96));
        var bar = UiFactory.CreatePanel("Resources", canvas.transform);
        bar.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(24, -24), new Vector2(600, 80));
        var gauge = UiFactory.CreatePanel("Energy", canvas.transform);
        gauge.rectTransform.Place(TextAnchor.LowerCenter, new Vector2(0, 32), new Vector2(400, 40));
        // Lays everything out at the starting size first, so the resize has to move elements that
        // already have a place.
        UiScene.Step();

        Screen.SetSize(width, height);
        UiScene.Step();

        var s = canvas.scaleFactor;
        var g = gear.drawRect;
        // Insets and sizes shrink with the canvas. At 800 × 600 the scale is 0.41667, so the gear
        // is 40 pixels wide and ends at 800 - 10 = 790.
        Assert.Equal(width - 24 * s, g.xMax, 2);
        Assert.Equal(height - 24 * s, g.yMax, 2);
        Assert.Equal(96 * s, g.width, 2);
        var b = bar.drawRect;
        Assert.Equal(24 * s, b.xMin, 2);
        Assert.Equal(height - 24 * s, b.yMax, 2);
        var e = gauge.drawRect;
        Assert.Equal(width / 2f, e.center.X, 2);
        Assert.Equal(32 * s, e.yMin, 2);
        Assert.Equal(s, gauge.drawScale.Y, 5);
    }

    [Fact]
    public void StretchedElements_FollowTheWindow_KeepingTheirInsets()
    {
        var canvas = UiScene.Start(1280, 720);
        var dim = UiFactory.CreateImage("Dim", canvas.transform, UiPalette.Panel);
        dim.rectTransform.Stretch(new RectOffset(30, 30, 60, 0));
        UiScene.Step();

        var s = canvas.scaleFactor;
        // The offsets are left, right, top and bottom. At a scale of 2/3 the 30s become 20 and the
        // 60 becomes 40, which gives a rectangle of 1240 × 680 at (20, 0).
        Assert.Equal(new Rect(30 * s, 0, 1280 - 60 * s, 720 - 60 * s), dim.drawRect);
    }

    [Fact]
    public void ScaledAndMirroredElements_ScaleAboutTheirPivot()
    {
        var canvas = UiScene.Start();
        var panel = UiFactory.CreatePanel("Menu", canvas.transform);
        panel.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(800, 600));
        panel.transform.localScale = new Vector3(0.75f);
        var arrow = UiFactory.CreateIcon("Toggle", canvas.transform, Sprite.Circle);
        // A half turn about Y swaps left and right only, so it must show as a mirrored X and leave
        // Y alone.
        arrow.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        UiScene.Step();

        // 800 × 600 at 0.75 is 600 × 450. The centre stays at (960, 540), so the lower-left corner
        // is at (660, 315).
        Assert.Equal(new Rect(960 - 300, 540 - 225, 600, 450), panel.drawRect);
        Assert.True(arrow.drawMirrorX);
        Assert.False(arrow.drawMirrorY);
    }
}
