/*
 * Drives a button through injected fingers and mouse positions and checks when it clicks, which
 * selection state it shows and how its image is tinted. MakeButton builds a fresh canvas with one
 * button whose listener writes to a list, so the list holds the clicks in order. Tests then inject
 * input and step the UI, since the button reacts to input only as frames run. Tap covers a whole
 * press, while the other gestures are injected event by event.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button covers x 100 to 400 and y 100 to 200, so this point is its centre. The other lies
    /// well outside on both axes.
    /// </summary>
    private static readonly Vector2 OnButton = new(250, 150);
    private static readonly Vector2 OffButton = new(900, 900);

    private static (Button button, List<string> clicks) MakeButton()
    {
        var canvas = UiScene.Start();
        var clicks = new List<string>();
        var button = ControlFactory.CreateButton("Buy", canvas.transform, "Buy", () => clicks.Add("buy"));
        button.rectTransform.Place(TextAnchor.LowerLeft, new Vector2(100, 100), new Vector2(300, 100));
        // A frame runs after the placement, so callers start with a button that is laid out and
        // has a draw colour to compare with.
        UiScene.Step();
        return (button, clicks);
    }

    /// <summary>
    /// Two finger numbers, because a click must not depend on the touch being the first one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void FingerDownAndUpOnTheButton_Clicks(int finger)
    {
        var (_, clicks) = MakeButton();

        UiScene.Tap(OnButton, finger);

        Assert.Equal(new[] { "buy" }, clicks);
    }

    [Fact]
    public void FingerDownOnTheLabel_ReachesTheButtonUnderIt()
    {
        var (button, clicks) = MakeButton();
        // The label now takes the hit itself, in front of the button. The press has to be passed
        // up from it to the button that holds it.
        button.GetComponentInChildren<Text>()!.raycastTarget = true;

        UiScene.Tap(OnButton);

        Assert.Single(clicks);
    }

    [Fact]
    public void FingerThatLeavesTheButtonBeforeGoingUp_DoesNotClick()
    {
        var (button, clicks) = MakeButton();

        InputSystem.InjectFingerDown(0, OnButton);
        // A step after each event lets the test see the state in between: leaving the button ends
        // the pressed look before the finger is lifted.
        UiScene.Step();
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);
        InputSystem.InjectFingerMove(0, OffButton);
        UiScene.Step();
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
        InputSystem.InjectFingerUp(0, OffButton);
        UiScene.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void FingerThatWentDownElsewhere_DoesNotClickWhenLiftedOnTheButton()
    {
        var (_, clicks) = MakeButton();

        InputSystem.InjectFingerDown(0, OffButton);
        UiScene.Step();
        // The move and the lift arrive in the same frame. Where the press began decides, so ending
        // over the button is not enough.
        InputSystem.InjectFingerMove(0, OnButton);
        InputSystem.InjectFingerUp(0, OnButton);
        UiScene.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void NonInteractableButton_DoesNotClick_AndShowsTheDisabledLook()
    {
        var (button, clicks) = MakeButton();
        button.interactable = false;

        UiScene.Tap(OnButton);

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
        var image = (Image)button.targetGraphic!;
        // The tint goes into drawColor and leaves color as it was, so the two can be compared: the
        // disabled look is darker in red.
        Assert.True(image.drawColor.r < image.color.r);
    }

    [Fact]
    public void CancelledTouch_DoesNotClick()
    {
        var (_, clicks) = MakeButton();

        InputSystem.InjectFingerDown(1, OnButton);
        UiScene.Step();
        // The finger is still over the button, so the cancel is all that sets this apart from a
        // tap that clicks.
        InputSystem.InjectFingerCancel(1, OnButton);
        UiScene.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void ListenerThatThrows_IsReported_AndTheOthersStillRun()
    {
        var (button, clicks) = MakeButton();
        // Stands between the listener from MakeButton and the one added next, so "after" in the
        // list proves the call went on past the exception.
        button.onClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.onClick.AddListener(() => clicks.Add("after"));

        UiScene.Tap(OnButton);

        Assert.Equal(new[] { "buy", "after" }, clicks);
        Assert.Equal(1, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void MouseHover_HighlightsTheButton_AndTheTintReachesTheDrawColour()
    {
        var (button, _) = MakeButton();
        var image = (Image)button.targetGraphic!;
        var normal = image.drawColor;

        InputSystem.InjectPointerPosition(OnButton);
        UiScene.Step(10);
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        Assert.True(image.drawColor.g > normal.g);

        InputSystem.InjectPointerPosition(OffButton);
        UiScene.Step(10);
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
        // Exact equality: ten frames after the mouse has left, no trace of the highlight may
        // remain.
        Assert.Equal(normal, image.drawColor);
    }
}
