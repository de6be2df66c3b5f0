using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Input;

/// <summary>
/// The floating joystick: a background ring and a knob on a screen canvas, placed where the thumb lands.
/// It speaks screen pixels (lower-left origin) to <see cref="TouchInput"/> and turns them into its canvas's
/// units itself, so the joystick keeps under the thumb whatever the window size and UI scale. The
/// rectangle is expected to sit under a parent that covers the screen (the canvas itself).
/// </summary>
public class DynamicJoystick : Behaviour
{
    /// <summary>The joystick's own rectangle, taken on wake-up.</summary>
    public RectTransform JoystickRect = null!;

    /// <summary>The knob, positioned relative to the joystick's centre (scene value).</summary>
    public RectTransform Knob = null!;

    /// <summary>The ring behind the knob (scene value).</summary>
    public Image Background = null!;

    /// <summary>The knob's image (scene value).</summary>
    public Image KnobImage = null!;

    /// <summary>Width and height of the joystick on screen, in pixels.</summary>
    public Vector2 Size => JoystickRect.sizeDelta * PixelsPerUnit;

    /// <summary>Where the joystick's centre stands, in screen pixels.</summary>
    public Vector2 CentrePosition => JoystickRect.anchoredPosition * PixelsPerUnit;

    /// <summary>Where the knob stands relative to the joystick's centre, in screen pixels.</summary>
    public Vector2 KnobPosition => Knob.anchoredPosition * PixelsPerUnit;

    // Screen pixels per canvas unit; 1 off a canvas.
    private float PixelsPerUnit
    {
        get
        {
            var canvas = JoystickRect.canvas;
            var scale = canvas is null ? 1f : canvas.scaleFactor;
            return scale > 0f ? scale : 1f;
        }
    }

    public void Hide()
    {
        Background.enabled = false;
        KnobImage.enabled = false;
    }

    public void Show()
    {
        Background.enabled = true;
        KnobImage.enabled = true;
    }

    /// <summary>Puts the joystick's centre on <paramref name="screenPoint"/> (pixels from the lower-left corner).</summary>
    public void PlaceCentre(Vector2 screenPoint)
    {
        // Anchored at the lower-left corner of a screen-wide parent, so the anchored position is the
        // screen point in canvas units.
        JoystickRect.anchorMin = Vector2.Zero;
        JoystickRect.anchorMax = Vector2.Zero;
        JoystickRect.pivot = new Vector2(0.5f, 0.5f);
        JoystickRect.anchoredPosition = screenPoint / PixelsPerUnit;
    }

    /// <summary>Moves the knob to <paramref name="offset"/> screen pixels from the joystick's centre.</summary>
    public void PlaceKnob(Vector2 offset)
    {
        Knob.anchorMin = new Vector2(0.5f, 0.5f);
        Knob.anchorMax = new Vector2(0.5f, 0.5f);
        Knob.anchoredPosition = offset / PixelsPerUnit;
    }

    protected override void Awake()
    {
        JoystickRect = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
        Hide();
    }
}
