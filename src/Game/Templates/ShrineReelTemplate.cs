using System.Numerics;
using Code.Infrastructure.LicheUpgrades;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;
using Game.Art.Places;
using Game.Reporting;

namespace Game.Templates;

/// <summary>
/// The shrine's reel on its own screen canvas, at the right of the screen so the character stays in view: a
/// panel with the shrine's name, the window the cards turn in (accent marks at its centre line), the note
/// shown instead of a spin while an upgrade still runs, the confirm button under the window and a close button
/// in the corner. Both buttons sit in the one container, <see cref="LicheUpgradesReel.reelContainer"/>.
/// </summary>
public static class ShrineReelTemplate
{
    public const string Title = "Liche Shrine";
    public const string Subtitle = "A gift of ten seconds";
    public const string ConfirmLabel = "Take the gift";

    /// <summary>Above the HUD and the resource bar, under the pause screen.</summary>
    public const int SortingOrder = 20;

    public static readonly Vector2 PanelOffset = new(-90f, 0f);
    public static readonly Vector2 PanelSize = new(560f, 660f);
    public static readonly Vector2 WindowOffset = new(0f, 10f);
    public static readonly Vector2 WindowSize = new(460f, 300f);
    public static readonly Vector2 ConfirmOffset = new(0f, 40f);
    public static readonly Vector2 ConfirmSize = new(360f, 96f);

    public static readonly Color WindowColour = Color.FromHex("#0C0F16", 0.9f);

    /// <summary>Seconds of the full-speed spin and of its slowing, and canvas units per second at full speed.</summary>
    public const float SpinSeconds = 1.4f;
    public const float SlowingSeconds = 1f;
    public const float SpinSpeed = 1300f;

    public static LicheUpgradesReel Build()
    {
        var canvas = UiFactory.CreateCanvas("Liche Shrine Reel", SortingOrder);
        var reel = canvas.gameObject.AddComponent<LicheUpgradesReel>();
        canvas.gameObject.AddComponent<UpgradeTally>();
        var panel = UiFactory.CreatePanel("Reel", canvas.transform);
        panel.rectTransform.Place(TextAnchor.MiddleRight, PanelOffset, PanelSize);
        reel.reelContainer = panel.gameObject;
        Headings(panel.transform);
        reel.reelWindow = Window(panel.transform, reel);
        reel.runningNotice = Notice(panel.transform);
        reel.applyUpgradeButton = Confirm(panel.transform);
        Close(panel.transform, reel);
        // The reel takes the arrows, the pad and Enter (the confirm when it shows); Escape or B close it.
        UiFocusScope.Add(panel.gameObject, reel.Hide).firstSelected = reel.applyUpgradeButton.applyUpgradeButton;
        panel.gameObject.SetActive(false);
        return reel;
    }

    private static void Headings(Transform panel)
    {
        var title = UiFactory.CreateText("Title", panel, Title, 46f, TextAnchor.MiddleCenter, bold: true);
        title.color = ShrineArt.RuneGlow;
        title.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -26f), new Vector2(PanelSize.X - 160f, 60f));
        var subtitle = UiFactory.CreateText("Subtitle", panel, Subtitle, 28f, TextAnchor.MiddleCenter);
        subtitle.color = UiPalette.Text.WithAlpha(0.7f);
        subtitle.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -86f), new Vector2(PanelSize.X - 80f, 40f));
    }

    // The window the cards turn in, masked, and the marks beside it pointing at its centre line, under one
    // holder that the running upgrade's note hides.
    private static GameObject Window(Transform panel, LicheUpgradesReel reel)
    {
        var holder = UiFactory.CreateObject("Reel Window", panel);
        holder.Place(TextAnchor.MiddleCenter, WindowOffset, WindowSize);
        var window = UiFactory.CreateImage("Window", holder.transform, WindowColour, 10f);
        window.rectTransform.Stretch();
        window.gameObject.AddComponent<RectMask>();
        var cards = UiFactory.CreateObject("Cards", window.transform);
        cards.Stretch();
        var effects = panel.gameObject.AddComponent<LicheUpgradesReelEffects>();
        effects.reelTransform = cards;
        effects.reelItemsTemplate = ShrineCards.Templates();
        effects.minimumDuration = SpinSeconds;
        effects.delerationDuration = SlowingSeconds;
        effects.reelSpeed = SpinSpeed;
        reel.reelEffects = effects;
        Mark(holder.transform, "Left Mark", -1f);
        Mark(holder.transform, "Right Mark", 1f);
        return holder.gameObject;
    }

    private static void Mark(Transform holder, string name, float side)
    {
        var mark = UiFactory.CreateIcon(name, holder, GameIcons.Chevron, UiPalette.Accent);
        mark.rectTransform.Place(TextAnchor.MiddleCenter, new Vector2(side * (WindowSize.X * 0.5f + 24f), 0f), new Vector2(40f, 56f));
        mark.raycastTarget = false;
        // A half turn about the vertical mirrors the chevron to point the other way.
        if (side > 0f) mark.transform.localRotation = Rotations.Euler(0f, 180f, 0f);
    }

    private static Text Notice(Transform panel)
    {
        var notice = UiFactory.CreateText("Running Notice", panel, "", 34f, TextAnchor.MiddleCenter);
        notice.rectTransform.Place(TextAnchor.MiddleCenter, WindowOffset, WindowSize);
        notice.gameObject.SetActive(false);
        return notice;
    }

    private static ApplyUpgradeButton Confirm(Transform panel)
    {
        var button = ControlFactory.CreateButton("Confirm", panel, ConfirmLabel);
        button.rectTransform.Place(TextAnchor.LowerCenter, ConfirmOffset, ConfirmSize);
        var apply = button.gameObject.AddComponent<ApplyUpgradeButton>();
        apply.applyUpgradeButton = button;
        button.gameObject.SetActive(false);
        return apply;
    }

    private static void Close(Transform panel, LicheUpgradesReel reel)
    {
        var close = ControlFactory.CreateButton("Close", panel, "", reel.Hide, primary: false);
        close.rectTransform.Place(TextAnchor.UpperRight, new Vector2(-18f, -18f), new Vector2(64f, 64f));
        var cross = UiFactory.CreateIcon("Cross", close.transform, GameIcons.Cross, UiPalette.Text);
        cross.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(30f, 30f));
        cross.raycastTarget = false;
    }
}
