/*
 * Checks how finger events injected into the input system place the floating joystick, move its
 * knob and turn into a movement amount. The touch tests build a JoystickRig, inject events with a
 * finger index and a screen position, and step a frame before they read any result. The screen
 * size is shared static state: the constructor sets it before a rig is built, and Dispose puts it
 * back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Code.Infrastructure.Tests.Input;

public sealed class TouchInputTests : IDisposable
{
    /// <summary>
    /// Half of 200 is 100, which serves below both as the least distance from the guarded edges and
    /// as the knob's full travel at the default sensitivity.
    /// </summary>
    private static readonly Vector2 JoystickSize = new(200f, 200f);

    public TouchInputTests()
    {
        EngineLoop.Reset();

        // One canvas unit per screen pixel, so canvas positions read as the pixels the design speaks of.
        Screen.SetSize(1920, 1080);
    }

    public void Dispose() => Screen.ResetToDefault();

    /// <summary>
    /// A touch at (10, 10) is pushed to (100, 100), and one at y 1075 to 1080 - 100 = 980. The last
    /// row shows that the right edge is not guarded: x 1915 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 100f, 100f)]
    [InlineData(500f, 400f, 500f, 400f)]
    [InlineData(50f, 1075f, 100f, 980f)]
    [InlineData(1915f, 540f, 1915f, 540f)]
    public void FingerDown_PlacesTheJoystickCentreAtTheTouchKeptOffTheLeftBottomAndTopEdges(
        float touchX, float touchY, float centreX, float centreY)
    {
        var rig = JoystickRig.Build(JoystickSize);

        InputSystem.InjectFingerDown(0, new Vector2(touchX, touchY));
        JoystickRig.Frames(1);

        Assert.Same(Touch.GetFinger(0), rig.Input.MovementFinger);
        Assert.True(rig.Joystick.gameObject.activeSelf);
        Assert.Equal(new Vector2(centreX, centreY), rig.Joystick.JoystickRect.anchoredPosition);
        // The amount stays zero even where the centre was pushed away from the finger, so a touch
        // near an edge causes no movement until the finger moves.
        Assert.Equal(Vector2.Zero, rig.Input.MovementAmount);
    }

    [Fact]
    public void FingerDown_OnASmallerWindow_StillCentresTheJoystickUnderTheTouchInScreenPixels()
    {
        // Replaces the constructor's size before the rig is built. The scale is then 1280 / 1920,
        // so 200 canvas units cover about 133.3 pixels.
        Screen.SetSize(1280, 720);
        var rig = JoystickRig.Build(JoystickSize);
        var onScreen = rig.Joystick.Size;

        InputSystem.InjectFingerDown(0, new Vector2(10f, 10f));
        JoystickRig.Frames(1);

        var drawn = rig.Joystick.JoystickRect.screenRect;
        Assert.Equal(1280f / 1920f * 200f, onScreen.X, 3);
        // The touch lies closer to both edges than half the joystick, so the centre ends at about
        // 66.7 pixels from each instead of at 10.
        Assert.Equal(onScreen.X * 0.5f, drawn.center.X, 3);
        Assert.Equal(onScreen.Y * 0.5f, drawn.center.Y, 3);
        Assert.Equal(onScreen.X, drawn.width, 3);
    }

    /// <summary>
    /// The amount is the clamped offset divided by the radius of 100: 50 gives 0.5, while 300 is
    /// cut to 100 and gives 1. The sign survives, as -100 gives -1.
    /// </summary>
    [Theory]
    [InlineData(300f, 100f, 1f)]
    [InlineData(50f, 50f, 0.5f)]
    [InlineData(-100f, -100f, -1f)]
    public void FingerMove_PutsTheKnobAtTheOffsetClampedToTheRadiusAndTheAmountAsItsShare(
        float dragX, float knobX, float amountX)
    {
        var rig = JoystickRig.Build(JoystickSize);
        InputSystem.InjectFingerDown(0, new Vector2(500f, 500f));
        JoystickRig.Frames(1);

        InputSystem.InjectFingerMove(0, new Vector2(500f + dragX, 500f));
        JoystickRig.Frames(1);

        Assert.Equal(new Vector2(knobX, 0f), rig.Joystick.Knob.anchoredPosition);
        Assert.Equal(new Vector2(amountX, 0f), rig.Input.MovementAmount);
        // The joystick stays where the finger landed; even a drag of 300, three times the radius,
        // does not pull it along.
        Assert.Equal(new Vector2(500f, 500f), rig.Joystick.JoystickRect.anchoredPosition);
    }

    /// <summary>
    /// Sensitivity 0.5 shrinks the radius from 100 to 50. A drag of 30 then gives 30 / 50 = 0.6,
    /// and a drag of 100 is cut to a knob offset of 50 and an amount of 1.
    /// </summary>
    [Fact]
    public void FingerMove_WithHalfTheSensitivity_ReachesFullDeflectionAtAQuarterOfTheWidth()
    {
        var rig = JoystickRig.Build(JoystickSize);
        rig.Input.movementSensitivity = 0.5f;
        InputSystem.InjectFingerDown(0, new Vector2(500f, 500f));
        // Down and move both arrive before a single frame, which has to apply them in that order.
        InputSystem.InjectFingerMove(0, new Vector2(500f, 530f));
        JoystickRig.Frames(1);

        Assert.Equal(new Vector2(0f, 0.6f), rig.Input.MovementAmount);

        InputSystem.InjectFingerMove(0, new Vector2(500f, 600f));
        JoystickRig.Frames(1);

        Assert.Equal(new Vector2(0f, 50f), rig.Joystick.Knob.anchoredPosition);
        Assert.Equal(new Vector2(0f, 1f), rig.Input.MovementAmount);
    }

    [Fact]
    public void ASecondFinger_IsIgnored_AndLiftingItKeepsTheJoystick()
    {
        var rig = JoystickRig.Build(JoystickSize);
        // The driving finger has index 1 here, so it is the first finger to land that counts and
        // not index 0.
        InputSystem.InjectFingerDown(1, new Vector2(400f, 400f));
        InputSystem.InjectFingerMove(1, new Vector2(450f, 400f));
        JoystickRig.Frames(1);

        InputSystem.InjectFingerDown(2, new Vector2(1500f, 700f));
        // Had this finger taken over, its drag of -100 would give an amount of -1 in place of the
        // 0.5 that finger 1 holds.
        InputSystem.InjectFingerMove(2, new Vector2(1400f, 700f));
        JoystickRig.Frames(1);
        InputSystem.InjectFingerUp(2, new Vector2(1400f, 700f));
        JoystickRig.Frames(1);

        Assert.Same(Touch.GetFinger(1), rig.Input.MovementFinger);
        Assert.True(rig.Joystick.gameObject.activeSelf);
        Assert.Equal(new Vector2(400f, 400f), rig.Joystick.JoystickRect.anchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0f), rig.Input.MovementAmount);
    }

    [Fact]
    public void LiftingTheDrivingFinger_ReleasesTheJoystick()
    {
        var rig = JoystickRig.Build(JoystickSize);
        InputSystem.InjectFingerDown(0, new Vector2(500f, 500f));
        InputSystem.InjectFingerMove(0, new Vector2(560f, 540f));
        JoystickRig.Frames(1);

        InputSystem.InjectFingerUp(0, new Vector2(560f, 540f));
        JoystickRig.Frames(1);

        Assert.Null(rig.Input.MovementFinger);
        Assert.False(rig.Joystick.gameObject.activeSelf);
        Assert.Equal(Vector2.Zero, rig.Joystick.Knob.anchoredPosition);
        Assert.Equal(Vector2.Zero, rig.Input.MovementAmount);
        // Only X and Z of the direction are checked; Y is left open.
        Assert.Equal(0f, rig.Input.GetDirection().X);
        Assert.Equal(0f, rig.Input.GetDirection().Z);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATouchThatStartsOnUi_MakesNoJoystick_UnlessItsLayerIsIgnored(bool ignoreUiLayer, bool joystickExpected)
    {
        Button? button = null;
        var rig = JoystickRig.Build(JoystickSize, canvas =>
        {
            button = ControlFactory.CreateButton("Fire", canvas.transform, "Fire");
            button.rectTransform.Place(TextAnchor.LowerRight, new Vector2(-40f, 40f), new Vector2(300f, 100f));
        });
        // Layers in this mask do not block a touch. With Nothing set, the button's UI layer stops
        // the joystick from appearing.
        rig.Input.ignoreRaycastLayer = ignoreUiLayer ? LayerMask.Bit(Layers.UI) : LayerMask.Nothing;
        JoystickRig.Frames(1);

        InputSystem.InjectFingerDown(0, new Vector2(1920f - 100f, 80f));
        JoystickRig.Frames(1);

        // Guards the setup: if the point (1820, 80) missed the button, the row with the ignored
        // layer would pass without testing anything.
        Assert.True(button!.rectTransform.ContainsScreenPoint(new Vector2(1920f - 100f, 80f)));
        Assert.Equal(joystickExpected, rig.Input.MovementFinger is not null);
    }

    [Fact]
    public void TheJoystickImages_AreHiddenOnWakeUp()
    {
        var rig = JoystickRig.Build(JoystickSize);

        // Visibility is held in the images' enabled flags, which are off after waking until Show
        // turns them on.
        Assert.False(rig.Joystick.Background.enabled);
        Assert.False(rig.Joystick.KnobImage.enabled);

        rig.Joystick.Show();

        Assert.True(rig.Joystick.Background.enabled);
        Assert.True(rig.Joystick.KnobImage.enabled);
    }

    [Fact]
    public void Disabling_StopsListeningToFingers()
    {
        var rig = JoystickRig.Build(JoystickSize);
        rig.Input.enabled = false;

        InputSystem.InjectFingerDown(0, new Vector2(500f, 500f));
        JoystickRig.Frames(1);

        Assert.Null(rig.Input.MovementFinger);
        // TouchSupport is static, so disabling the component reaches beyond the component itself.
        Assert.False(TouchSupport.enabled);
    }
}
