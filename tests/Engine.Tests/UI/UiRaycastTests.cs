/*
 * Builds small UI scenes without a window and checks which graphics lie under a screen point, in
 * what order, and how canvas groups and masks change that. UiScene.Start has to run first in a
 * test, because it resets the engine's static state and sets a 1920 by 1080 screen. Boxes are then
 * placed in pixels from their parent's lower-left corner, and a frame is stepped so that the
 * positions and flags are applied before UiRaycaster is asked. NestedGroups_MultiplyAlpha leaves
 * the raycaster out and reads the drawn colour and the button state instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiRaycastTests
{
    /// <summary>
    /// Refilled by RaycastAll, not appended to: tests that query twice expect a single hit after
    /// the second call. xUnit makes a new instance per test, so nothing carries over between them.
    /// </summary>
    private readonly List<UiRaycastResult> hits = new();

    /// <summary>
    /// At (170, 170) the four boxes overlap. The panel spans 100 to 500, the child starts at 100 +
    /// 50 and spans 150 to 250, the later sibling spans 120 to 180, and the popup fills the screen.
    /// A child lies over its parent, a later sibling lies over the earlier one's whole subtree, and
    /// the higher sorting order beats both.
    /// </summary>
    [Fact]
    public void RaycastAll_ListsEveryTargetUnderThePoint_TopMostFirst_WithTheirLayers()
    {
        var low = UiScene.Start();
        var panel = UiScene.Box(low.transform, "Panel", 100, 100, 400, 400, layer: 5);
        var child = UiScene.Box(panel.transform, "Child", 50, 50, 100, 100, layer: 8);
        var later = UiScene.Box(low.transform, "Later sibling", 120, 120, 60, 60, layer: 9);
        var high = UiFactory.CreateCanvas("Popup", sortingOrder: 10);
        var popup = UiScene.Box(high.transform, "Popup panel", 0, 0, 1920, 1080, layer: 12);
        UiScene.Step();

        UiRaycaster.RaycastAll(new Vector2(170, 170), hits);

        Assert.Equal(new[] { popup, later, child, panel }, hits.Select(h => (Graphic)h.graphic));
        Assert.Equal(new[] { 12, 9, 8, 5 }, hits.Select(h => h.layer));
        Assert.Equal(popup.gameObject, hits[0].gameObject);
        // Depth must fall strictly along the list, across the two canvases as well as inside one.
        Assert.True(hits[0].depth > hits[1].depth && hits[1].depth > hits[2].depth && hits[2].depth > hits[3].depth);
        Assert.Same(high, hits[0].canvas);
    }

    [Fact]
    public void ScreenCanvases_WithNearbySortingOrders_StackByOrder_NotByWhenTheyWereMade()
    {
        UiScene.Start();
        // The higher order is created first on purpose: if creation order decided, the lower panel
        // would come out on top and the test would fail.
        var upper = UiFactory.CreateCanvas("Upper", sortingOrder: 20);
        var upperPanel = UiScene.Box(upper.transform, "Upper panel", 0, 0, 400, 400);
        var lower = UiFactory.CreateCanvas("Lower", sortingOrder: 10);
        var lowerPanel = UiScene.Box(lower.transform, "Lower panel", 0, 0, 400, 400);
        UiScene.Step();

        UiRaycaster.RaycastAll(new Vector2(100, 100), hits);

        Assert.Equal(new Graphic[] { upperPanel, lowerPanel }, hits.Select(h => h.graphic));
    }

    [Fact]
    public void RaycastAll_SkipsNonTargets_LabelsByDefault_AndPointsOutsideEverything()
    {
        var canvas = UiScene.Start();
        var decoration = UiScene.Box(canvas.transform, "Decoration", 0, 0, 500, 500);
        decoration.raycastTarget = false;
        var label = UiFactory.CreateText("Label", canvas.transform, "Score");
        label.rectTransform.Stretch();
        UiScene.Step();

        // Both graphics cover (10, 10), so only their raycastTarget flags can keep them out of the
        // list.
        UiRaycaster.RaycastAll(new Vector2(10, 10), hits);
        Assert.Empty(hits);
        Assert.False(UiRaycaster.RaycastTop(new Vector2(10, 10)).isValid);

        label.raycastTarget = true;
        // Refreshes the canvases without stepping a frame, so the changed flag counts in the next
        // query.
        Canvas.ForceUpdateCanvases();
        UiRaycaster.RaycastAll(new Vector2(10, 10), hits);
        Assert.Equal(label, Assert.Single(hits).graphic);
    }

    [Fact]
    public void CanvasGroup_AtAlphaZero_StillBlocks_UntilToldNotTo_ThenTouchesReachWhatIsBelow()
    {
        var canvas = UiScene.Start();
        var below = UiScene.Box(canvas.transform, "Below", 0, 0, 800, 800);
        var menu = UiScene.Box(canvas.transform, "Menu", 0, 0, 800, 800);
        var button = UiScene.Box(menu.transform, "Menu button", 100, 100, 200, 100);
        var group = menu.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        UiScene.Step();

        // The button spans x 100 to 300 and y 100 to 200, so the point meets all three boxes.
        // Being fully transparent does not take the menu or its button out of the hits.
        UiRaycaster.RaycastAll(new Vector2(150, 150), hits);
        Assert.Equal(new[] { button, menu, below }, hits.Select(h => (Graphic)h.graphic));
        Assert.Equal(0f, button.drawColor.a);

        // The flag sits on the menu's group but also removes the button beneath it, which leaves
        // only the box behind.
        group.blocksRaycasts = false;
        UiScene.Step();
        UiRaycaster.RaycastAll(new Vector2(150, 150), hits);
        Assert.Equal(below, Assert.Single(hits).graphic);
        Assert.False(UiRaycaster.IsOverUi(new Vector2(900, 900)));
    }

    [Fact]
    public void NestedGroups_MultiplyAlpha_AndANonInteractableGroupDisablesItsControls()
    {
        var canvas = UiScene.Start();
        var outer = UiScene.Box(canvas.transform, "Outer", 0, 0, 500, 500);
        // The boxes are white with full alpha, so drawColor.a shows the product of the groups: 0.5
        // for the outer box, 0.5 × 0.5 = 0.25 for the icon.
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiScene.Box(outer.transform, "Inner", 0, 0, 200, 200);
        var innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;
        innerGroup.interactable = false;
        var icon = UiScene.Box(inner.transform, "Icon", 0, 0, 50, 50);
        // The button sits on the same object as the inner group, so a group also governs controls
        // on its own object.
        var button = inner.gameObject.AddComponent<Button>();
        UiScene.Step();

        Assert.Equal(0.5f, outer.drawColor.a, 4);
        Assert.Equal(0.25f, icon.drawColor.a, 4);
        Assert.False(button.IsInteractable());
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);

        // Cuts the outer group's 0.5 out of the product, so the icon rises from 0.25 to the inner
        // group's own 0.5.
        innerGroup.ignoreParentGroups = true;
        innerGroup.interactable = true;
        UiScene.Step();
        Assert.Equal(0.5f, icon.drawColor.a, 4);
        Assert.True(button.IsInteractable());
    }

    [Fact]
    public void IsOverUi_IgnoresTheLayersItIsTold()
    {
        var canvas = UiScene.Start();
        UiScene.Box(canvas.transform, "Joystick area", 0, 0, 960, 1080, layer: 2);
        UiScene.Box(canvas.transform, "Gear", 1800, 960, 100, 100, layer: 5);
        UiScene.Step();

        Assert.True(UiRaycaster.IsOverUi(new Vector2(200, 200)));
        // ignoredLayers is a bit mask, not a layer number: 1 << 2 hides layer 2, and the gear on
        // layer 5 still counts.
        Assert.False(UiRaycaster.IsOverUi(new Vector2(200, 200), ignoredLayers: 1 << 2));
        Assert.True(UiRaycaster.IsOverUi(new Vector2(1850, 1000), ignoredLayers: 1 << 2));
    }

    [Fact]
    public void WorldCanvas_StandsWhereItsObjectProjects_UnderTheScreenUi_AndNotBehindTheCamera()
    {
        var canvas = UiScene.Start();
        var cameraObject = new GameObject("Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0f, 0f, 10f);
        var bar = UiFactory.CreateWorldCanvas("Health", target.transform, new Vector3(0f, 0f, 0f), new Vector2(120f, 16f));
        var barImage = UiScene.Box(bar.transform, "Bar", 0, 0, 120, 16);
        var hud = UiScene.Box(canvas.transform, "Hud", 900, 500, 120, 80);
        UiScene.Step();

        // The bar fills its 120 by 16 canvas, so its centre is the point where the target
        // projects: the middle of the screen. The hud spans 900 to 1020 by 500 to 580 and covers
        // that point too.
        var centre = new Vector2(960, 540);
        Assert.Equal(centre.X, barImage.drawRect.center.X, 2);
        Assert.Equal(centre.Y, barImage.drawRect.center.Y, 2);
        UiRaycaster.RaycastAll(centre, hits);
        Assert.Equal(new Graphic[] { hud, barImage }, hits.Select(h => h.graphic));

        target.transform.position = new Vector3(0f, 0f, -5f);
        UiScene.Step();
        UiRaycaster.RaycastAll(centre, hits);
        Assert.Equal(hud, Assert.Single(hits).graphic);
        // The camera is still running, so the bar dropped out because of where its target stands.
        Assert.True(camera.isActiveAndEnabled);
    }

    [Fact]
    public void Masks_CutTouchesToTheViewport()
    {
        var canvas = UiScene.Start();
        var viewport = UiScene.Box(canvas.transform, "Viewport", 100, 100, 300, 300);
        viewport.raycastTarget = false;
        viewport.gameObject.AddComponent<RectMask>();
        // The row spans y 350 to 450 on screen, while the viewport ends at 400. Thus (200, 380)
        // hits and (200, 430) is cut off, although the row reaches that far. The viewport takes no
        // touches itself, so a hit can only be the row.
        var row = UiScene.Box(viewport.transform, "Row", 0, 250, 300, 100);
        UiScene.Step();

        Assert.True(UiRaycaster.RaycastTop(new Vector2(200, 380)).isValid);
        Assert.False(UiRaycaster.RaycastTop(new Vector2(200, 430)).isValid);
        Assert.True(row.drawClipped);
    }
}
