using System.Numerics;
using Code.Infrastructure.Input;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;
using Game.Art;

namespace Game.Templates;

/// <summary>
/// The player's screen UI: the floating joystick (a white ring at 35 % alpha, the knob at 60 %; hidden until
/// a finger lands) and the energy gauge at the bottom centre (a bolt, a dark track and the amber fill).
/// Nothing on it catches touches, so a drag may start anywhere over it. The gauge is a HUD band that world
/// labels keep clear of.
/// </summary>
public static class PlayerHud
{
    /// <summary>The joystick's size and its knob's, in reference pixels.</summary>
    public static readonly Vector2 JoystickSize = new(220f, 220f);
    public static readonly Vector2 KnobSize = new(92f, 92f);

    /// <summary>The gauge's panel, bottom centre, in reference pixels.</summary>
    public static readonly Vector2 GaugeOffset = new(0f, 44f);
    public static readonly Vector2 GaugeSize = new(620f, 68f);

    public static readonly Color RingColour = Color.White.WithAlpha(0.35f);
    public static readonly Color KnobColour = Color.White.WithAlpha(0.6f);

    /// <summary>Builds the HUD under <paramref name="rig"/> and fills the rig's references to it.</summary>
    public static void Build(Transform rig, PlayerRig parts)
    {
        var canvas = UiFactory.CreateCanvas("Player HUD");
        canvas.transform.SetParent(rig, false);
        parts.hud = canvas;
        var input = canvas.gameObject.AddComponent<TouchInput>();
        input.movementSensitivity = 1f;
        input.ignoreRaycastLayer = 0;
        parts.joystick = BuildJoystick(canvas.transform, input);
        input.Joystick = parts.joystick;
        parts.touchInput = input;
        BuildGauge(canvas.transform, parts);
    }

    private static DynamicJoystick BuildJoystick(Transform canvas, TouchInput input)
    {
        var area = UiFactory.CreateObject("Joystick", canvas);
        area.anchorMin = Vector2.Zero;
        area.anchorMax = Vector2.Zero;
        area.sizeDelta = JoystickSize;
        var ring = UiFactory.CreateIcon("Background", area.transform, Sprite.Ring, RingColour);
        ring.rectTransform.Stretch();
        ring.raycastTarget = false;
        var knob = UiFactory.CreateIcon("Knob", area.transform, Sprite.Circle, KnobColour);
        knob.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, KnobSize);
        knob.raycastTarget = false;
        var joystick = area.gameObject.AddComponent<DynamicJoystick>();
        joystick.Knob = knob.rectTransform;
        joystick.Background = ring;
        joystick.KnobImage = knob;
        var reveal = area.gameObject.AddComponent<JoystickReveal>();
        reveal.joystick = joystick;
        reveal.input = input;
        // Off until a finger lands; the touch input switches it on and off.
        area.gameObject.SetActive(false);
        return joystick;
    }

    private static void BuildGauge(Transform canvas, PlayerRig parts)
    {
        var panel = UiFactory.CreateImage("Energy Gauge", canvas, UiPalette.Panel, GaugeSize.Y * 0.5f);
        panel.rectTransform.Place(TextAnchor.LowerCenter, GaugeOffset, GaugeSize);
        panel.raycastTarget = false;
        panel.gameObject.AddComponent<HudBand>();
        var bolt = UiFactory.CreateIcon("Bolt", panel.transform, GameIcons.Bolt, Palette.Accent);
        bolt.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(18f, 0f), new Vector2(44f, 44f));
        bolt.raycastTarget = false;
        var inset = new RectOffset(76f, 24f, 22f, 22f);
        var track = UiFactory.CreateImage("Gauge Track", panel.transform, UiPalette.Track, 12f);
        track.rectTransform.Stretch(inset);
        track.raycastTarget = false;
        var fill = UiFactory.CreateImage("Gauge Fill", panel.transform, Palette.Accent, 12f);
        fill.rectTransform.Stretch(inset);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        parts.energyFill = fill;
        parts.energyTrack = track;
    }
}
