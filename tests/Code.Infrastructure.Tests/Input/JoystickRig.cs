/*
 * Builds a HUD canvas with a joystick on it, plus a separate object with the touch input that
 * reads that joystick, and hands all three to a test. Build loads a scene and calls Create from
 * the scene callback, while Create alone adds to whatever is already being built. Frames then
 * steps the engine at a fixed 60 frames a second so that injected touches take effect.
 */
using System.Numerics;
using Code.Infrastructure.Input;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Tests.Input;

/// <summary>A HUD canvas with the floating joystick and the touch input that drives it.</summary>
internal sealed class JoystickRig
{
    public const float FrameSeconds = 1f / 60f;

    private JoystickRig(Canvas canvas, DynamicJoystick joystick, TouchInput input)
    {
        Canvas = canvas;
        Joystick = joystick;
        Input = input;
    }

    public Canvas Canvas { get; }

    public DynamicJoystick Joystick { get; }

    public TouchInput Input { get; }

    /// <summary>Builds the rig in the active scene, woken as a scene wakes (fields set before Awake).</summary>
    public static JoystickRig Build(Vector2 size, Action<Canvas>? addToHud = null)
    {
        JoystickRig? rig = null;
        // The callback has to run before LoadScene returns, because rig is read on the very next
        // line.
        SceneManager.LoadScene("JoystickTest", _ => rig = Create(size, addToHud));
        return rig!;
    }

    /// <summary>Creates the rig in whatever is being built now.</summary>
    public static JoystickRig Create(Vector2 size, Action<Canvas>? addToHud = null)
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        // The caller's controls are added first, so they are earlier siblings of the joystick on
        // the canvas.
        addToHud?.Invoke(canvas);
        var joystickRect = UiFactory.CreateObject("Joystick", canvas.transform);
        joystickRect.sizeDelta = size;
        var background = UiFactory.CreateImage("Background", joystickRect.transform, Color.Gray);
        background.rectTransform.Stretch();
        var knobImage = UiFactory.CreateImage("Knob", joystickRect.transform, Color.White);
        // A joystick of 200 by 200 gets a knob of 80 by 80.
        knobImage.rectTransform.sizeDelta = size * 0.4f;
        var joystick = joystickRect.gameObject.AddComponent<DynamicJoystick>();
        joystick.Background = background;
        joystick.KnobImage = knobImage;
        joystick.Knob = knobImage.rectTransform;
        var input = new GameObject("Touch Input").AddComponent<TouchInput>();
        input.Joystick = joystick;
        return new JoystickRig(canvas, joystick, input);
    }

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(FrameSeconds);
        }
    }
}
