using System.Numerics;
using Code.Infrastructure.OptimizationUtils;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;

namespace Game.Templates.Settings;

/// <summary>
/// The HUD's top-right corner: the settings gear, which opens the settings menu, and left of it the frame-rate
/// label ("FPS: 60") with the frame time's 99th percentile under it, shown while the player's setting is on (F3
/// switches it).
/// </summary>
public static class SettingsHud
{
    /// <summary>With the HUD, under the menus.</summary>
    public const int SortingOrder = 12;

    public static readonly Vector2 GearSize = new(84f, 84f);
    public static readonly Vector2 Margin = new(-28f, -28f);
    public static readonly Vector2 LabelSize = new(220f, 84f);

    // Canvas units of the frame time's line, and how far it reaches up into the rate's label (whose text sits
    // in the middle of its height).
    private const float FrameTimeHeight = 30f;
    private const float FrameTimeRaise = 18f;

    /// <summary>Builds the corner; returns the gear for the menu to open with.</summary>
    public static Button Build(out FPSCounter counter)
    {
        var canvas = UiFactory.CreateCanvas("Settings HUD", SortingOrder);
        var back = UiFactory.CreateImage("Settings Gear", canvas.transform, UiPalette.Panel, UiPalette.CornerRadius);
        back.rectTransform.Place(TextAnchor.UpperRight, Margin, GearSize);
        var gear = back.gameObject.AddComponent<Button>();
        gear.targetGraphic = back;
        var icon = UiFactory.CreateIcon("Gear", gear.transform, GameIcons.Gear, UiPalette.Text);
        icon.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, GearSize * 0.62f);
        icon.raycastTarget = false;
        var label = UiFactory.CreateText("Frame Rate", canvas.transform, FPSCounter.Prefix, 30f, TextAnchor.MiddleRight, bold: true);
        label.rectTransform.Place(TextAnchor.UpperRight, Margin - new Vector2(GearSize.X + 20f, 0f), LabelSize);
        label.raycastTarget = false;
        // The frame time's percentile under the rate, on the same switch.
        var frameTime = UiFactory.CreateText("Frame Time", label.transform, FPSCounter.FrameTimePrefix, 22f, TextAnchor.MiddleRight);
        frameTime.rectTransform.Place(TextAnchor.LowerRight, new Vector2(0f, FrameTimeRaise - FrameTimeHeight), new Vector2(LabelSize.X, FrameTimeHeight));
        frameTime.raycastTarget = false;
        counter = label.gameObject.AddComponent<FPSCounter>();
        counter.fpsText = label;
        counter.frameTimeText = frameTime;
        label.gameObject.SetActive(false);
        canvas.gameObject.AddComponent<FrameRateSwitch>().counter = counter;
        return gear;
    }
}
