/*
 * Checks a slider's value rules, how its fill and handle follow the value, and how fingers set it.
 * The value is always held within the range, and the fill is expressed through anchors, as
 * fractions of the track, so it can be read without stepping a frame. Finger tests need the slider
 * placed and one frame stepped first, because they aim at fractions of the track's rectangle on
 * screen.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// Rounding and clamping both apply with whole numbers: 3.6 becomes 4 and 99 becomes 10. NaN
    /// falls back to the minimum, here 5 so that it cannot be mistaken for a default of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, false, 150f, 100f)]
    [InlineData(0f, 100f, false, -20f, 0f)]
    [InlineData(0f, 100f, false, 42.5f, 42.5f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, true, 99f, 10f)]
    [InlineData(5f, 10f, false, float.NaN, 5f)]
    public void Value_IsClampedToTheRange_AndRoundedForWholeNumbers(float min, float max, bool whole, float input, float expected)
    {
        var canvas = UiScene.Start();
        var slider = ControlFactory.CreateSlider("Volume", canvas.transform);
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;

        slider.value = input;

        Assert.Equal(expected, slider.value, 4);
    }

    [Fact]
    public void ShrinkingTheRange_ClampsTheValueAndTellsTheListeners()
    {
        var canvas = UiScene.Start();
        var slider = ControlFactory.CreateSlider("Health", canvas.transform, 0f, 100f, 80f);
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        // Lowering the maximum pulls the value from 80 to 50 and notifies once. Setting 50 again
        // changes nothing and stays silent, as does SetValueWithoutNotify, which leaves a single
        // entry in the list.
        slider.maxValue = 50f;
        slider.value = 50f;
        slider.SetValueWithoutNotify(10f);

        Assert.Equal(new[] { 50f }, heard);
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void Fill_StretchesFromTheStartToTheValue()
    {
        var canvas = UiScene.Start();
        var slider = ControlFactory.CreateSlider("Health", canvas.transform, 0f, 100f, 25f);

        Assert.Equal(new Vector2(0f, 0f), slider.fillRect!.anchorMin);
        // A value of 25 in 0 to 100 fills a quarter of the length and the full height; the handle
        // sits at the same fraction.
        Assert.Equal(new Vector2(0.25f, 1f), slider.fillRect.anchorMax);
        Assert.Equal(0.25f, slider.handleRect!.anchorMin.X);
    }

    /// <summary>
    /// For the reversed directions both results are mirrored: a value of 0.25 fills from 0.75 to 1,
    /// and a press at 30 percent of the track gives 1 - 0.3 = 0.7.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0f, 0f, 0.25f, 1f, 0.3f)]
    [InlineData(SliderDirection.RightToLeft, 0.75f, 0f, 1f, 1f, 0.7f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 0f, 1f, 0.25f, 0.3f)]
    [InlineData(SliderDirection.TopToBottom, 0f, 0.75f, 1f, 1f, 0.7f)]
    public void EachDirection_FillsFromItsStart_AndAPressSetsTheValueFromThatEnd(SliderDirection direction,
        float minX, float minY, float maxX, float maxY, float valueAtThirtyPercent)
    {
        var canvas = UiScene.Start();
        var slider = ControlFactory.CreateSlider("Volume", canvas.transform, 0f, 1f, 0.25f);
        slider.direction = direction;
        // Setting the direction alone does not redraw the fill; setting the value does.
        slider.value = 0.25f;
        // A square slider allows the same finger position to serve horizontal and vertical
        // directions.
        slider.rectTransform.Place(TextAnchor.LowerLeft, new Vector2(100, 100), new Vector2(500, 500));
        Assert.Equal(new Vector2(minX, minY), slider.fillRect!.anchorMin);
        Assert.Equal(new Vector2(maxX, maxY), slider.fillRect.anchorMax);
        UiScene.Step();
        // The fill's parent is the track its anchors refer to, so fractions are taken from that
        // rectangle and not from the slider's own.
        var track = slider.fillRect.parentRect!.screenRect;

        // The finger is 30 percent along both axes, so the direction alone decides which one
        // counts.
        InputSystem.InjectFingerDown(0, new Vector2(track.xMin + track.width * 0.3f, track.yMin + track.height * 0.3f));
        UiScene.Step();

        Assert.Equal(valueAtThirtyPercent, slider.value, 3);
    }

    [Fact]
    public void PressingAndDraggingAlongTheSlider_SetsTheValueUnderTheFinger()
    {
        var canvas = UiScene.Start();
        var slider = ControlFactory.CreateSlider("Volume", canvas.transform, 0f, 10f, 0f);
        slider.rectTransform.Place(TextAnchor.LowerLeft, new Vector2(100, 100), new Vector2(520, 48));
        UiScene.Step();
        var track = slider.fillRect!.parentRect!.screenRect;

        InputSystem.InjectFingerDown(0, new Vector2(track.xMin + track.width * 0.3f, 124));
        UiScene.Step();
        Assert.Equal(3f, slider.value, 3);
        // At y 300 the finger is well above the slider, which ends at 148. It keeps following the
        // finger that pressed it and uses only the position along its length.
        InputSystem.InjectFingerMove(0, new Vector2(track.xMin + track.width * 0.8f, 300));
        UiScene.Step();
        Assert.Equal(8f, slider.value, 3);
        // The move past the end and the release fall into one frame; the move must still count,
        // clamped to 10.
        InputSystem.InjectFingerMove(0, new Vector2(track.xMax + 400f, 300));
        InputSystem.InjectFingerUp(0, new Vector2(track.xMax + 400f, 300));
        UiScene.Step();
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void NonInteractableBar_IgnoresFingers_AndLetsThemThrough()
    {
        var canvas = UiScene.Start();
        var bar = ControlFactory.CreateBar("Health", canvas.transform, UiPalette.Danger, 100f, 60f);
        bar.rectTransform.Place(TextAnchor.LowerLeft, new Vector2(100, 100), new Vector2(400, 40));
        UiScene.Step();

        // The point lies inside the bar, near its left end, so a bar that took fingers would drop
        // far below 60.
        UiScene.Tap(new Vector2(120, 120));

        Assert.Equal(60f, bar.value);
        // A bar that only displays must not count as UI under the finger, so touches there remain
        // available to the game.
        Assert.False(UiRaycaster.IsOverUi(new Vector2(120, 120)));
    }
}
