/*
 * Checks how arrow keys, d-pad and left stick move the focus between a menu's buttons. Most tests
 * build the same grid, put the focus on a button or leave it on A, inject input, step the UI and
 * compare the focused button's name. The last ones cover timing and state: repeats of a held key,
 * the push a stick needs, and a stick already held when the menu opens. UiScene steps frames of
 * 1/60 s, so frame counts stand for times.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Where the menu keys move the focus, on this menu (lower-left corners, each button 200 × 80):
/// <code>
///   y 800:  A (100)   B (400)   C (700)
///   y 600:  D (100)   E (400, disabled)   F (700)
///   y 450:            G (400)
/// </code>
/// </summary>
public sealed class FocusMoveTests
{
    private static UiFocusScope Grid()
    {
        var canvas = UiScene.Start();
        var scope = MenuScene.Open(canvas);
        // A comes first and has the focus once the menu has been stepped. Tests that never call
        // FocusOn rely on that.
        foreach (var (name, x, y) in new[] { ("A", 100f, 800f), ("B", 400f, 800f), ("C", 700f, 800f), ("D", 100f, 600f), ("E", 400f, 600f), ("F", 700f, 600f), ("G", 400f, 450f) })
            MenuScene.Button(scope, name, x, y);
        scope.GetComponentsInChildren<Button>().Single(b => b.name == "E").interactable = false;
        UiScene.Step(2);
        return scope;
    }

    private static void FocusOn(UiFocusScope scope, string name) =>
        scope.Focus(scope.GetComponentsInChildren<Button>().Single(b => b.name == name));

    /// <summary>
    /// In-line controls go before closer ones: from D to the right, B and G are nearer along x, yet
    /// F wins as it shares the row. From G to the left, D and A are both 300 away, but D is only
    /// 150 off to the side against 350 for A, so D wins.
    /// </summary>
    [Theory]
    // Along a row and a column, stopping at the edges.
    [InlineData("A", Key.RightArrow, "B")]
    [InlineData("B", Key.RightArrow, "C")]
    [InlineData("C", Key.RightArrow, "C")]
    [InlineData("A", Key.DownArrow, "D")]
    [InlineData("A", Key.UpArrow, "A")]
    [InlineData("A", Key.LeftArrow, "A")]
    [InlineData("C", Key.DownArrow, "F")]
    // The disabled E is skipped: straight on to the next control in line.
    [InlineData("B", Key.DownArrow, "G")]
    [InlineData("G", Key.UpArrow, "B")]
    [InlineData("D", Key.RightArrow, "F")]
    [InlineData("F", Key.LeftArrow, "D")]
    // Nothing in line: the nearest that way, the side offset counted double.
    [InlineData("G", Key.LeftArrow, "D")]
    [InlineData("G", Key.RightArrow, "F")]
    [InlineData("G", Key.DownArrow, "G")]
    public void AnArrow_MovesTheFocusToTheNearestInteractableControlThatWay(string from, Key arrow, string expected)
    {
        var scope = Grid();
        FocusOn(scope, from);

        MenuScene.Press(arrow);

        Assert.Equal(expected, MenuScene.Focused(scope));
    }

    [Theory]
    [InlineData("dpad")]
    [InlineData("stick")]
    public void TheDpadAndTheLeftStick_MoveTheFocusAsTheArrowsDo(string source)
    {
        var scope = Grid();
        InputSystem.InjectGamepadConnected(true);

        if (source == "dpad") MenuScene.Press(GamepadButton.DpadRight);
        else
        {
            // Pushed slightly upwards as well: the larger part decides, so this counts as right.
            // The stick then goes back to rest, which makes it a single push like a key pressed
            // and released.
            InputSystem.InjectGamepadLeftStick(new Vector2(0.9f, 0.2f));
            UiScene.Step();
            InputSystem.InjectGamepadLeftStick(Vector2.Zero);
            UiScene.Step();
        }

        Assert.Equal("B", MenuScene.Focused(scope));
    }

    /// <summary>
    /// If these keys acted as arrows, S would take the focus from A down to D, and the D key would
    /// take it to B. W has nothing above A to reach.
    /// </summary>
    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.S)]
    [InlineData(Key.D)]
    public void WASD_AreLeftToTheWalk(Key key)
    {
        var scope = Grid();

        MenuScene.Press(key);

        Assert.Equal("A", MenuScene.Focused(scope));
    }

    [Fact]
    public void AHeldArrow_StepsOnce_ThenRepeatsAfterTheDelay_AndStopsWhenLetGo()
    {
        var canvas = UiScene.Start();
        var scope = MenuScene.Open(canvas);
        // Twelve rows leave plenty below Row 4, so the focus stops there because the key is let go
        // and not because the list ends.
        for (var i = 0; i < 12; i++) MenuScene.Button(scope, $"Row {i}", 100f, 1000f - i * 85f);
        UiScene.Step(2);

        InputSystem.InjectKeyDown(Key.DownArrow);
        UiScene.Step();
        Assert.Equal("Row 1", MenuScene.Focused(scope));
        // 0.3 s: still waiting for the first repeat at 0.4 s.
        UiScene.Step(18);
        Assert.Equal("Row 1", MenuScene.Focused(scope));
        // 0.45 s: one repeat; 0.68 s: three, one every tenth of a second.
        UiScene.Step(9);
        Assert.Equal("Row 2", MenuScene.Focused(scope));
        UiScene.Step(14);
        Assert.Equal("Row 4", MenuScene.Focused(scope));
        InputSystem.InjectKeyUp(Key.DownArrow);
        // Half a second, time for about five more repeats if the key still counted as held.
        UiScene.Step(30);

        Assert.Equal("Row 4", MenuScene.Focused(scope));
    }

    /// <summary>
    /// Even a push of 0.55 is not enough, so the point where the stick starts to move the focus
    /// lies between 0.55 and 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "A")]
    [InlineData(0.55f, "A")]
    [InlineData(0.8f, "B")]
    public void TheStick_MovesOnlyPastItsDeadZoneAndThreshold(float push, string expected)
    {
        var scope = Grid();
        InputSystem.InjectGamepadConnected(true);

        InputSystem.InjectGamepadLeftStick(new Vector2(push, 0f));
        UiScene.Step();

        Assert.Equal(expected, MenuScene.Focused(scope));
    }

    [Fact]
    public void AStickHeldWhenTheMenuOpens_MovesNothingUntilItHasComeBackToRest()
    {
        var scope = Grid();
        // The menu is closed before the stick is pushed, so the push is already there when it
        // opens again.
        scope.gameObject.SetActive(false);
        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadLeftStick(new Vector2(1f, 0f));
        UiScene.Step();

        scope.gameObject.SetActive(true);
        // A full second, well past the delay before a held direction repeats, so neither a first
        // step nor a repeat may slip through.
        UiScene.Step(60);
        Assert.Equal("A", MenuScene.Focused(scope));
        // The frame at rest is what arms the stick again. Without it the next push would look like
        // the old one still being held.
        InputSystem.InjectGamepadLeftStick(Vector2.Zero);
        UiScene.Step();
        InputSystem.InjectGamepadLeftStick(new Vector2(1f, 0f));
        UiScene.Step();

        Assert.Equal("B", MenuScene.Focused(scope));
    }
}
