using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// World canvases that label a place are kept wholly inside the 1920 × 1080 window (10 pixels from its edges)
/// while their place is near it, and out of the HUD's bands; labels of far places, and world canvases not kept
/// on screen, stand where their place projects.
/// </summary>
public class KeepOnScreenTests
{
    private const float Margin = 10f;
    private static readonly Vector2 LabelSize = new(200f, 60f);

    // The energy gauge's place: bottom centre, 620 × 68 at 44 pixels from the bottom.
    private static readonly Rect Gauge = new(650f, 44f, 620f, 68f);

    [Theory]
    [InlineData(960f, 1075f)]
    [InlineData(960f, 1100f)]
    [InlineData(960f, 5f)]
    [InlineData(20f, 540f)]
    [InlineData(1950f, 540f)]
    [InlineData(-40f, 1110f)]
    public void ALabelAtTheWindowsEdge_IsMovedWhollyInside(float x, float y)
    {
        UiScene.Start();
        var label = Label(new Vector2(x, y), keepOnScreen: true);

        UiScene.Step();

        Assert.True(Inside(label.drawRect, Rect.MinMax(Margin, Margin, 1920f - Margin, 1080f - Margin)), $"drawn at {label.drawRect}");
    }

    [Theory]
    [InlineData(960f, 1500f)]
    [InlineData(-700f, 540f)]
    [InlineData(960f, -400f)]
    public void ALabelWhosePlaceIsFarOff_StaysThere_OutOfSight(float x, float y)
    {
        UiScene.Start();
        var label = Label(new Vector2(x, y), keepOnScreen: true);

        UiScene.Step();

        AssertNear(new Vector2(x, y), label.drawRect.center);
    }

    [Theory]
    // Over the gauge: up is the short way out.
    [InlineData(960f, 90f, 0f, 1f)]
    // Beside the gauge's right end: right is shorter than up.
    [InlineData(1300f, 60f, 1f, 0f)]
    // Cut by the bottom edge below the gauge: moved in, then on up out of the gauge.
    [InlineData(800f, 0f, 0f, 1f)]
    public void ALabelOverAHudBand_LeavesItTheShortestWay_AndStaysInside(float x, float y, float towardsX, float towardsY)
    {
        var hud = UiScene.Start();
        UiScene.Box(hud.transform, "Gauge", Gauge.x, Gauge.y, Gauge.width, Gauge.height).gameObject.AddComponent<HudBand>();
        var label = Label(new Vector2(x, y), keepOnScreen: true);

        UiScene.Step();

        var r = label.drawRect;
        Assert.False(Overlaps(r, Grown(Gauge, Margin - 0.01f)), $"drawn at {r}, over the gauge");
        Assert.True(Inside(r, Rect.MinMax(0f, 0f, 1920f, 1080f)), $"drawn at {r}");
        var moved = r.center - new Vector2(x, y);
        Assert.True(Vector2.Distance(Vector2.Normalize(moved), new Vector2(towardsX, towardsY)) < 0.001f, $"moved by {moved}");
    }

    [Fact]
    public void AHiddenBand_AndALabelNotKeptOnScreen_AreLeftAlone()
    {
        var hud = UiScene.Start();
        var band = UiScene.Box(hud.transform, "Gauge", Gauge.x, Gauge.y, Gauge.width, Gauge.height);
        band.gameObject.AddComponent<HudBand>();
        band.gameObject.SetActive(false);
        var overHiddenBand = Label(new Vector2(960f, 90f), keepOnScreen: true);
        var healthBar = Label(new Vector2(960f, 1075f), keepOnScreen: false);

        UiScene.Step();

        AssertNear(new Vector2(960f, 90f), overHiddenBand.drawRect.center);
        AssertNear(new Vector2(960f, 1075f), healthBar.drawRect.center);
    }

    [Fact]
    public void TouchesAndLayoutQueries_FindAMovedLabelWhereItIsDrawn()
    {
        UiScene.Start();
        var label = Label(new Vector2(960f, 1075f), keepOnScreen: true);
        label.raycastTarget = true;

        UiScene.Step();

        Assert.Equal(label.drawRect, label.rectTransform.screenRect);
        Assert.Same(label, UiRaycaster.RaycastTop(label.drawRect.center).graphic);
    }

    // A label of LabelSize whose place projects to the screen point <paramref name="at"/>, 10 metres ahead of
    // a camera looking along +Z.
    private static Image Label(Vector2 at, bool keepOnScreen)
    {
        var camera = Camera.main ?? new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var metre = camera.WorldToScreenPoint(new Vector3(1f, 1f, 10f)) - centre;
        var place = new GameObject("Place");
        place.transform.position = new Vector3((at.X - centre.X) / metre.X, (at.Y - centre.Y) / metre.Y, 10f);
        var canvas = UiFactory.CreateWorldCanvas("Label", place.transform, Vector3.Zero, LabelSize);
        canvas.keepOnScreen = keepOnScreen;
        var image = UiFactory.CreateImage("Back", canvas.transform, Color.White);
        image.rectTransform.Stretch();
        image.raycastTarget = false;
        return image;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"centred at {actual}, not {expected}");

    private static Rect Grown(Rect r, float by) => Rect.MinMax(r.xMin - by, r.yMin - by, r.xMax + by, r.yMax + by);

    private static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.01f && inner.yMin >= outer.yMin - 0.01f && inner.xMax <= outer.xMax + 0.01f && inner.yMax <= outer.yMax + 0.01f;
}
