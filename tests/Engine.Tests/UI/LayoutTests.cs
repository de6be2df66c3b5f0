/*
 * Checks where layout groups, the content size fitter and scroll lists put their children, by
 * comparing drawn rectangles with sums worked out from sizes, padding and spacing. Each test
 * builds its tree under the canvas from UiScene.Start and must run UiScene.Step before reading a
 * rectangle, since the groups are arranged during a frame. Screen y grows upwards, so rows stacked
 * from the top are found by subtracting from the parent's upper edge. The scroll tests also inject
 * fingers, the wheel and taps, and read the result as a normalized position, 1 at the top and 0 at
 * the bottom.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void VerticalLayout_StacksRowsFromTheTop_WithPaddingAndSpacing_AndFullWidth()
    {
        var canvas = UiScene.Start();
        var list = UiFactory.CreatePanel("List", canvas.transform);
        list.rectTransform.Place(TextAnchor.LowerLeft, new Vector2(100, 100), new Vector2(400, 600));
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        // The offsets are left, right, top, bottom. The list spans x 100 to 500 and y 100 to 700,
        // so rows start at x 110, are 400 - 10 - 20 = 370 wide, and the first one's top is at 670.
        layout.padding = new RectOffset(10, 20, 30, 0);
        layout.spacing = 5;
        var rows = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            var row = UiFactory.CreateImage($"Row {i}", list.transform, UiPalette.Track);
            // The width of 50 is there to be overridden by the layout, while the differing heights
            // must be kept: the rows' lower edges come out at 570, 455 and 330.
            row.rectTransform.sizeDelta = new Vector2(50, 100 + i * 10);
            rows.Add(row);
        }
        var hidden = UiFactory.CreateImage("Hidden", list.transform, UiPalette.Track);
        hidden.gameObject.SetActive(false);
        var ignored = UiFactory.CreateImage("Badge", list.transform, UiPalette.Accent);
        ignored.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        UiScene.Step();

        Assert.Equal(new Rect(110, 700 - 30 - 100, 370, 100), rows[0].drawRect);
        Assert.Equal(new Rect(110, 700 - 30 - 100 - 5 - 110, 370, 110), rows[1].drawRect);
        Assert.Equal(700 - 30 - 100 - 5 - 110 - 5 - 120, rows[2].drawRect.yMin, 3);
        // Anchors still at the centre show that the layout left the ignored child where it was.
        Assert.Equal(new Vector2(0.5f, 0.5f), ignored.rectTransform.anchorMin);
    }

    [Fact]
    public void HorizontalLayout_LinesChildrenUp_CentredWhenThereIsRoomToSpare()
    {
        var canvas = UiScene.Start();
        var bar = UiFactory.CreateObject("Stars", canvas.transform);
        bar.Place(TextAnchor.LowerLeft, new Vector2(0, 0), new Vector2(1000, 100));
        var layout = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 20;
        layout.childAlignment = TextAnchor.MiddleCenter;
        var stars = new List<Image>();
        for (var i = 0; i < 5; i++)
        {
            var star = UiFactory.CreateIcon($"Star {i}", bar.transform, Sprite.Circle);
            star.rectTransform.sizeDelta = new Vector2(100, 10);
            stars.Add(star);
        }
        UiScene.Step();

        // 5 × 100 + 4 × 20 = 580 wide, centred in 1000.
        Assert.Equal(210, stars[0].drawRect.xMin, 3);
        // One star and one gap further on: 210 + 100 + 20.
        Assert.Equal(330, stars[1].drawRect.xMin, 3);
        // The stars ask for a height of 10 but are stretched to the bar's 100.
        Assert.Equal(100, stars[4].drawRect.height, 3);
    }

    [Fact]
    public void ContentSizeFitter_GrowsTheContentWithItsRows_AndLabelsWrapToTheirWidth()
    {
        var canvas = UiScene.Start();
        var scroll = ControlFactory.CreateScrollList("Weapons", canvas.transform, out var content, spacing: 10);
        scroll.GetComponent<RectTransform>()!.Place(TextAnchor.LowerLeft, new Vector2(0, 0), new Vector2(500, 300));
        for (var i = 0; i < 4; i++)
        {
            var row = UiFactory.CreateImage($"Row {i}", content.transform, UiPalette.Track);
            row.rectTransform.sizeDelta = new Vector2(0, 100);
        }
        var note = UiFactory.CreateText("Note", content.transform, "A long note that wraps over several lines in a narrow list", 40f);
        note.gameObject.AddComponent<LayoutElement>();
        var layout = content.GetComponent<VerticalLayoutGroup>()!;
        // With this on, heights come from the children's preferred heights, so the note can take
        // as much as its wrapped text needs. The rows get a preferred height of 100 below for the
        // same reason.
        layout.childControlHeight = true;
        note.GetComponent<LayoutElement>()!.preferredWidth = -1;
        foreach (var image in content.GetComponentsInChildren<Image>()) image.gameObject.AddComponent<LayoutElement>().preferredHeight = 100;
        UiScene.Step(2);

        var noteHeight = note.GetPreferredHeight(500);
        // Guards the sum below: the note must be taller than a single line, or wrapping would not
        // have been tested at all.
        Assert.True(noteHeight > note.fontSize * 1.5f);
        // Five children have four gaps of 10 between them.
        Assert.Equal(4 * 100 + noteHeight + 4 * 10, content.rect.height, 2);
    }

    [Fact]
    public void ScrollList_DraggingMovesTheContent_WithinItsEnds_AndDoesNotClickTheRowItStartedOn()
    {
        var canvas = UiScene.Start();
        var scroll = ControlFactory.CreateScrollList("Weapons", canvas.transform, out var content, spacing: 0);
        scroll.GetComponent<RectTransform>()!.Place(TextAnchor.LowerLeft, new Vector2(0, 0), new Vector2(500, 300));
        var clicks = 0;
        for (var i = 0; i < 6; i++)
        {
            var row = ControlFactory.CreateButton($"Row {i}", content.transform, $"Weapon {i}", () => clicks++);
            row.rectTransform.sizeDelta = new Vector2(0, 100);
        }
        UiScene.Step(2);
        // The content is 6 × 100 = 600 high in a 300 high view, which leaves 300 to scroll; the
        // list starts at its top.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        InputSystem.InjectFingerDown(0, new Vector2(250, 250));
        UiScene.Step();
        // Dragging up by 150 is half of the 300 available, so the position falls from 1 to 0.5.
        // The finger went down on a row's button, which must not count as a click once it has
        // become a drag.
        InputSystem.InjectFingerMove(0, new Vector2(250, 400));
        UiScene.Step();
        InputSystem.InjectFingerUp(0, new Vector2(250, 400));
        UiScene.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(1f - 150f / 300f, scroll.verticalNormalizedPosition, 3);

        // Down, move and up all arrive within one frame, so they have to be handled in order. The
        // move goes far past the end, and the content must stop with its lower edge on the view's,
        // spanning 0 to 600.
        InputSystem.InjectFingerDown(0, new Vector2(250, 50));
        InputSystem.InjectFingerMove(0, new Vector2(250, 5000));
        InputSystem.InjectFingerUp(0, new Vector2(250, 5000));
        UiScene.Step();
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0f, content.screenRect.yMin, 2);
        Assert.Equal(600f, content.screenRect.yMax, 2);

        // A press without a drag still clicks, on the row now covering y 100 to 200, which shows
        // that the earlier drags left nothing blocking the buttons.
        UiScene.Tap(new Vector2(250, 150));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ScrollList_TheWheelScrollsWhatIsUnderThePointer()
    {
        var canvas = UiScene.Start();
        var scroll = ControlFactory.CreateScrollList("List", canvas.transform, out var content, spacing: 0);
        scroll.GetComponent<RectTransform>()!.Place(TextAnchor.LowerLeft, new Vector2(0, 0), new Vector2(500, 300));
        for (var i = 0; i < 6; i++) UiFactory.CreateImage($"Row {i}", content.transform, UiPalette.Track).rectTransform.sizeDelta = new Vector2(0, 100);
        UiScene.Step(2);

        // The wheel acts on what lies under the pointer, so the pointer has to be put over the
        // list first.
        InputSystem.InjectPointerPosition(new Vector2(250, 150));
        InputSystem.InjectScroll(-1f);
        UiScene.Step();

        // One notch moves the content by 60 pixels out of the 300 that can be scrolled: 1 - 0.2 =
        // 0.8.
        Assert.Equal(1f - 60f / 300f, scroll.verticalNormalizedPosition, 3);
    }
}
