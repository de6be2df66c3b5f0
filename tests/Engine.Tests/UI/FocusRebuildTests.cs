/*
 * Checks that the focus stays somewhere useful while the menu under it changes. Rows is a small
 * store whose buttons destroy and rebuild the whole list from their own click, so the focused
 * button disappears in the middle of a press. The other tests disable focused buttons, put a
 * slider in the menu, and move the focus down a scroll list. All of them press keys through
 * MenuScene, then read the scope's current control or the list of drawn graphics.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The focus of a menu whose rows change under it: rebuilt after a purchase, disabled, scrolled, stepped.</summary>
public sealed class FocusRebuildTests
{
    /// <summary>A store's list: each row's button rebuilds the whole list when pressed, as a purchase does.</summary>
    private sealed class Rows
    {
        public readonly UiFocusScope scope;
        /// <summary>
        /// Goes into each row's name, so a test can tell a rebuilt "Row 2 #1" from the destroyed
        /// "Row 2 #0".
        /// </summary>
        private int generation;
        public int nextCount = 4;
        public int nextDisabled = -1;

        /// <summary>
        /// Runs before an object initializer sets nextCount and nextDisabled, so the first list has
        /// four usable rows in every case.
        /// </summary>
        public Rows()
        {
            var canvas = UiScene.Start();
            scope = MenuScene.Open(canvas, "Store");
            Build(4, -1);
        }

        private void Build(int count, int disabled)
        {
            // The destroy waits for the end of the frame, so old and new rows exist side by side
            // until then. The focus must not stay on an old one.
            foreach (var old in scope.GetComponentsInChildren<Button>()) EngineObject.Destroy(old.gameObject);
            for (var i = 0; i < count; i++)
            {
                var row = MenuScene.Button(scope, $"Row {i} #{generation}", 100f, 900f - i * 100f);
                row.interactable = i != disabled;
                // The fields are read when the button is pressed, not when the row is made, so
                // values set after construction still shape the rebuild.
                row.onClick.AddListener(() => Build(nextCount, nextDisabled));
            }
            generation++;
        }
    }

    /// <summary>
    /// The press always comes from row 2. With two rows left the last one, row 1, takes over. If
    /// row 2 is disabled, row 3 after it is chosen, and row 1 before it only when there is none
    /// after.
    /// </summary>
    [Theory]
    [InlineData(4, -1, "Row 2 #1")]
    [InlineData(6, -1, "Row 2 #1")]
    [InlineData(2, -1, "Row 1 #1")]
    [InlineData(4, 2, "Row 3 #1")]
    [InlineData(3, 2, "Row 1 #1")]
    public void RowsRebuiltByAPress_KeepTheFocusOnTheSameRow_OrTheNearestOneThatCanBeUsed(int count, int disabled, string expected)
    {
        var rows = new Rows { nextCount = count, nextDisabled = disabled };
        UiScene.Step();
        MenuScene.Press(Key.DownArrow);
        MenuScene.Press(Key.DownArrow);
        Assert.Equal("Row 2 #0", MenuScene.Focused(rows.scope));

        MenuScene.Press(Key.Enter);

        Assert.Equal(expected, MenuScene.Focused(rows.scope));
        // Exactly one frame is drawn: the one around the destroyed button must not linger beside
        // the new one.
        Assert.Single(UiDrawList.screen, g => g.gameObject.name == "Focus Frame");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void AFocusedControlThatBecomesDisabled_HandsTheFocusOn_AndWithNoneLeftTheMenuWaitsForOne()
    {
        var rows = new Rows();
        UiScene.Step();
        var buttons = rows.scope.GetComponentsInChildren<Button>();

        buttons[0].interactable = false;
        UiScene.Step();
        Assert.Equal("Row 1 #0", MenuScene.Focused(rows.scope));
        foreach (var b in buttons) b.interactable = false;
        UiScene.Step();
        Assert.Null(rows.scope.current);
        // With nothing to focus, the scope must also stop claiming the direction input, which this
        // static flag reports.
        Assert.False(UiFocusScope.directionsTaken);
        // Enabling one button is enough: the scope picks it up on the next frame with no key
        // pressed.
        buttons[3].interactable = true;
        UiScene.Step();

        Assert.Equal("Row 3 #0", MenuScene.Focused(rows.scope));
    }

    [Fact]
    public void AFocusedSlider_TakesTheStepsAlongItsAxis_AndLetsTheOthersMoveTheFocus()
    {
        var canvas = UiScene.Start();
        var scope = MenuScene.Open(canvas);
        var slider = ControlFactory.CreateSlider("Volume", scope.transform, 0f, 100f, 50f);
        slider.wholeNumbers = true;
        slider.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(100f, -100f), new Vector2(480f, 48f));
        var button = ControlFactory.CreateButton("Done", scope.transform, "Done");
        button.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(100f, -300f), new Vector2(300f, 96f));
        UiScene.Step();

        // One press moves the value by 5 on this range of 0 to 100, so 50 becomes 55, and two
        // presses back give 45.
        MenuScene.Press(Key.RightArrow);
        Assert.Equal(55f, slider.value);
        MenuScene.Press(Key.LeftArrow);
        MenuScene.Press(Key.LeftArrow);
        Assert.Equal(45f, slider.value);
        MenuScene.Press(Key.DownArrow);
        Assert.Same(button, scope.current);
        // The slider no longer has the focus, so this press must not change its value, and there
        // is nothing to the left to move to.
        MenuScene.Press(Key.LeftArrow);

        Assert.Same(button, scope.current);
        Assert.Equal(45f, slider.value);
    }

    [Fact]
    public void TheFocusMovedDownAScrollList_ScrollsItsRowIntoView_AndTheFrameIsCutByTheViewport()
    {
        var canvas = UiScene.Start();
        var scope = MenuScene.Open(canvas);
        var list = ControlFactory.CreateScrollList("List", scope.transform, out var content);
        list.GetComponent<RectTransform>()!.Place(TextAnchor.LowerLeft, new Vector2(100f, 300f), new Vector2(400f, 300f));
        for (var i = 0; i < 12; i++)
            ControlFactory.CreateButton($"Row {i}", content.transform, $"Row {i}").rectTransform.sizeDelta = new Vector2(380f, 80f);
        UiScene.Step(2);
        var view = list.viewport!.screenRect;

        // The viewport is 300 high and a row 80, so at most three whole rows fit. Row 6 starts out
        // of view and can only be seen if the list scrolls.
        for (var i = 0; i < 6; i++) MenuScene.Press(Key.DownArrow);

        var row = scope.current!.rectTransform.screenRect;
        Assert.Equal("Row 6", scope.current.name);
        // Both edges are checked, since a row only partly scrolled in would pass with one. The
        // 0.01 allows for float rounding.
        Assert.InRange(row.yMin, view.yMin - 0.01f, view.yMax);
        Assert.InRange(row.yMax, view.yMin, view.yMax + 0.01f);
        var frame = Assert.Single(UiDrawList.screen, g => g.gameObject.name == "Focus Frame");
        Assert.True(frame.drawClipped);
        // The frame is clipped to the viewport's own rectangle, so it cannot be drawn over what
        // lies around the list.
        Assert.Equal(view, frame.drawClip);
    }
}
