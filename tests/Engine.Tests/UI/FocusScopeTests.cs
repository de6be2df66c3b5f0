/*
 * Builds small menus with MenuScene on a canvas from UiScene.Start, feeds them keys, pad buttons
 * and pointer positions, and checks which control has the focus and which menu gets the input.
 * Input is only injected by a call; it takes effect in the frame that UiScene.Step runs, and
 * MenuScene.Press runs two, one with the key down and one after its release. Results are read from
 * the scope's current control, from lists filled by the click and cancel callbacks, and from the
 * static state of UiFocusScope and UiDrawList. CancelWatcher covers what is gone again before
 * Press returns, by sampling it in its own Update.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A menu's focus scope: where the focus starts, what the keys press and cancel, which menu has them.</summary>
public sealed class FocusScopeTests
{
    /// <summary>
    /// The disabled button is both created first and placed highest, so only the interactable check
    /// can make the focus skip it and land on "Buy".
    /// </summary>
    [Fact]
    public void AMenuOpening_FocusesItsFirstInteractableControl_AndFramesItInTheAccentColour()
    {
        var canvas = UiScene.Start();
        var scope = MenuScene.Open(canvas);
        var disabled = MenuScene.Button(scope, "Sold Out", 100f, 800f);
        disabled.interactable = false;
        var buy = MenuScene.Button(scope, "Buy", 100f, 600f);
        MenuScene.Button(scope, "Close", 100f, 400f);

        UiScene.Step();

        Assert.Same(buy, scope.current);
        Assert.True(buy.hasFocus);
        Assert.Equal(SelectionState.Highlighted, buy.currentSelectionState);
        // Assert.Single hands back the one match, so a second focus frame in the draw list would
        // fail here as well as a missing one.
        var frame = Assert.Single(UiDrawList.screen, g => g.gameObject.name == "Focus Frame");
        var label = buy.GetComponentInChildren<Text>()!;
        Assert.Equal(UiPalette.Accent, frame.drawColor);
        // The button's lower-left corner is at (100, 600): the frame must reach (96, 596) but not
        // (88, 588), so its border lies between 4 and 12 pixels outside the button.
        Assert.True(frame.drawRect.Contains(buy.rectTransform.screenRect.min - new Vector2(4f)));
        Assert.False(frame.drawRect.Contains(buy.rectTransform.screenRect.min - new Vector2(12f)));
        // Later entries of the draw list are drawn over earlier ones, hence the comparison of
        // indices.
        Assert.True(UiDrawList.screen.ToList().IndexOf(frame) > UiDrawList.screen.ToList().IndexOf(label), "the frame is drawn under the button's label");
        // The frame covers the button, so as a raycast target it could catch the pointer meant for
        // the control beneath it.
        Assert.False(frame.raycastTarget);
    }

    [Fact]
    public void FirstSelected_IsWhereTheFocusStarts_EachTimeTheMenuOpens()
    {
        var canvas = UiScene.Start();
        var scope = MenuScene.Open(canvas);
        MenuScene.Button(scope, "Top", 100f, 800f);
        scope.firstSelected = MenuScene.Button(scope, "Equipped", 100f, 600f);
        UiScene.Step();
        Assert.Equal("Equipped", MenuScene.Focused(scope));
        // Moves the focus away from the starting control; without this, reopening at "Equipped"
        // would look the same whether the scope starts afresh or just keeps its last focus.
        MenuScene.Press(Key.UpArrow);
        Assert.Equal("Top", MenuScene.Focused(scope));

        scope.gameObject.SetActive(false);
        // Gives the closed menu a frame of its own, so that closing and reopening do not fall into
        // the same frame.
        UiScene.Step();
        scope.gameObject.SetActive(true);
        UiScene.Step();

        Assert.Equal("Equipped", MenuScene.Focused(scope));
    }

    /// <summary>
    /// The whole list is compared, so a second click on the held or the released frame would fail
    /// too. "Close" is there to show that no key presses a control without the focus.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.NumpadEnter, true)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.E, false)]
    public void TheSubmitKeys_PressTheFocusedButtonOnce(Key key, bool presses)
    {
        var canvas = UiScene.Start();
        var clicks = new List<string>();
        var scope = MenuScene.Open(canvas);
        MenuScene.Button(scope, "Buy", 100f, 800f, clicks);
        MenuScene.Button(scope, "Close", 100f, 600f, clicks);
        UiScene.Step();

        MenuScene.Press(key);

        Assert.Equal(presses ? new[] { "Buy" } : Array.Empty<string>(), clicks);
    }

    [Fact]
    public void ThePadsA_PressesTheFocusedButton_ButAltEnterIsTheFullscreenKey()
    {
        var canvas = UiScene.Start();
        var clicks = new List<string>();
        var scope = MenuScene.Open(canvas);
        MenuScene.Button(scope, "Buy", 100f, 800f, clicks);
        UiScene.Step();

        MenuScene.Press(GamepadButton.South);
        // Alt is never let go, so it is still down when Enter arrives. The single "Buy" therefore
        // comes from the pad's button, and Enter adds nothing.
        InputSystem.InjectKeyDown(Key.LeftAlt);
        MenuScene.Press(Key.Enter);

        Assert.Equal(new[] { "Buy" }, clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EscapeOrB_RaiseTheMenusCancel_AndSayItWasTakenForThatFrameOnly(bool gamepad)
    {
        var canvas = UiScene.Start();
        var cancels = 0;
        var scope = MenuScene.Open(canvas, onCancel: () => cancels++);
        MenuScene.Button(scope, "Buy", 100f, 800f);
        var seen = new GameObject("Watcher").AddComponent<CancelWatcher>();
        UiScene.Step();

        if (gamepad) MenuScene.Press(GamepadButton.East);
        else MenuScene.Press(Key.Escape);

        Assert.Equal(1, cancels);
        // The last three samples are the frame stepped before the press, the frame with the key or
        // button down, and the frame after its release. Counting from the end keeps the check
        // independent of how many frames ran earlier.
        Assert.Equal(new[] { false, true, false }, seen.taken.Skip(seen.taken.Count - 3));
    }

    /// <summary>
    /// Having the focus and taking Escape are separate: the open menu still claims the direction
    /// keys, yet cancelTaken stays false because no cancel callback was given.
    /// </summary>
    [Fact]
    public void AMenuWithoutACancel_LeavesEscapeToTheGame()
    {
        var canvas = UiScene.Start();
        var scope = MenuScene.Open(canvas);
        MenuScene.Button(scope, "Buy", 100f, 800f);
        var seen = new GameObject("Watcher").AddComponent<CancelWatcher>();
        UiScene.Step();

        MenuScene.Press(Key.Escape);

        Assert.DoesNotContain(true, seen.taken);
        Assert.True(UiFocusScope.directionsTaken);
    }

    [Fact]
    public void WithNoMenuOpen_TheKeysAreNotTaken_AndPressNothing()
    {
        var canvas = UiScene.Start();
        var clicks = new List<string>();
        // This button hangs on the canvas with no scope above it, so an Enter that reached it
        // would show up in clicks. The closed menu's cancel writes to the same list, which lets
        // one Assert.Empty cover both keys.
        MenuScene.Button(canvas, "Hud Button", 100f, 800f, clicks);
        var scope = MenuScene.Open(canvas, onCancel: () => clicks.Add("cancel"));
        scope.gameObject.SetActive(false);
        var seen = new GameObject("Watcher").AddComponent<CancelWatcher>();
        UiScene.Step();

        MenuScene.Press(Key.Enter);
        MenuScene.Press(Key.Escape);

        Assert.Empty(clicks);
        Assert.Null(UiFocusScope.frontmost);
        Assert.False(UiFocusScope.directionsTaken);
        Assert.DoesNotContain(true, seen.taken);
        Assert.DoesNotContain(UiDrawList.screen, g => g.gameObject.name == "Focus Frame");
    }

    /// <summary>
    /// The canvas decides first, then the order of opening: "Resume" is pressed while the pause is
    /// open, then "Got It", whose menu was opened after the store on the same canvas, and last
    /// "Buy".
    /// </summary>
    [Fact]
    public void TheMenuOnTop_TakesTheKeys_AndWhenItClosesTheOneUnderItHasThemAgain()
    {
        var canvas = UiScene.Start();
        var clicks = new List<string>();
        var store = MenuScene.Open(canvas, "Store");
        MenuScene.Button(store, "Buy", 100f, 800f, clicks);
        var pauseCanvas = UiFactory.CreateCanvas("Pause Canvas", 50);
        var pause = MenuScene.Open(pauseCanvas, "Pause");
        MenuScene.Button(pause, "Resume", 800f, 500f, clicks);
        // Opened after the pause, but on a canvas drawn under it.
        var hint = MenuScene.Open(canvas, "Hint");
        MenuScene.Button(hint, "Got It", 1400f, 800f, clicks);
        UiScene.Step();

        Assert.Same(pause, UiFocusScope.frontmost);
        MenuScene.Press(Key.Enter);
        pause.gameObject.SetActive(false);
        UiScene.Step();
        MenuScene.Press(Key.Enter);
        hint.gameObject.SetActive(false);
        UiScene.Step();
        MenuScene.Press(Key.Enter);

        Assert.Equal(new[] { "Resume", "Got It", "Buy" }, clicks);
        var frames = UiDrawList.screen.Where(g => g.gameObject.name == "Focus Frame").ToList();
        // The point (150, 840) lies inside "Buy", which covers 100 to 300 by 800 to 880, so the
        // one remaining frame has followed the focus back to the store.
        Assert.True(Assert.Single(frames).drawRect.Contains(new Vector2(150f, 840f)));
    }

    [Fact]
    public void ThePointerOverAControl_MovesTheFocusThere_ButNotOverADisabledOne()
    {
        var canvas = UiScene.Start();
        var scope = MenuScene.Open(canvas);
        MenuScene.Button(scope, "Top", 100f, 800f);
        MenuScene.Button(scope, "Middle", 100f, 600f).interactable = false;
        MenuScene.Button(scope, "Bottom", 100f, 400f);
        UiScene.Step();

        // This point is inside the disabled "Middle" (y 600 to 680), so the focus has to stay on
        // "Top"; the next one, at y 440, is inside "Bottom".
        InputSystem.InjectPointerPosition(new Vector2(200f, 640f));
        UiScene.Step();
        Assert.Equal("Top", MenuScene.Focused(scope));
        InputSystem.InjectPointerPosition(new Vector2(200f, 440f));
        UiScene.Step();
        Assert.Equal("Bottom", MenuScene.Focused(scope));
        // The pointer still rests on "Bottom" during this press. The focus must step over the
        // disabled button to "Top" and stay there, so only a pointer that moves may claim it.
        MenuScene.Press(Key.UpArrow);

        Assert.Equal("Top", MenuScene.Focused(scope));
    }

    /// <summary>
    /// Both menus share one canvas, so it is the scope that decides whose control it is. No frame
    /// is stepped, so the exception has to come from the call to Focus itself.
    /// </summary>
    [Fact]
    public void FocusingAControlOfAnotherMenu_IsRefused()
    {
        var canvas = UiScene.Start();
        var scope = MenuScene.Open(canvas);
        var other = MenuScene.Open(canvas, "Other");
        var stranger = MenuScene.Button(other, "Stranger", 100f, 100f);

        Assert.Throws<ArgumentException>(() => scope.Focus(stranger));
    }

    /// <summary>Records in each Update whether a menu took Escape in that frame, as the pause reads it.</summary>
    private sealed class CancelWatcher : Behaviour
    {
        /// <summary>
        /// Gets one entry per Update in frame order, which lets a test match entries to the frames
        /// it stepped.
        /// </summary>
        public readonly List<bool> taken = new();

        /// <summary>
        /// The flag holds for one frame only, and Press steps another frame before it returns, so a
        /// test reading it afterwards would miss it.
        /// </summary>
        protected override void Update() => taken.Add(UiFocusScope.cancelTaken);
    }
}
