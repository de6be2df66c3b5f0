using System.Numerics;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Settings;
using Code.Infrastructure.Tools;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;

namespace Game.Templates.Settings;

/// <summary>
/// The settings menu: the scene dimmed (a click on the dimming closes the menu) and a panel in the middle with
/// the settings on the left — volumes, window, UI scale, the pauses, the frame rate, graphics quality, analytics —
/// and the controls and the menu's buttons on the right: Resume, New game (asks first) and Quit in a stage;
/// Back alone on the title. The panel opens and closes with the standard effect and is a keyboard and pad
/// menu: the focus starts on Resume, Escape or B close it.
/// </summary>
public static class SettingsMenuTemplate
{
    public const string PausedTitle = "Paused";
    public const string SettingsTitle = "Settings";
    public const string ResumeLabel = "Resume";
    public const string BackLabel = "Back";
    public const string NewGameLabel = "New game";
    public const string QuitLabel = "Quit";
    public const string Hint = "Changes take effect at once and are kept for your next game.";

    /// <summary>Above the HUD, the store and the resource bar.</summary>
    public const int SortingOrder = 60;

    public static readonly Vector2 PanelSize = new(1400f, 860f);
    public static readonly Vector2 ButtonSize = new(470f, 76f);
    public static readonly Color Dimming = Color.Black.WithAlpha(0.55f);

    private const float RightColumnX = 880f;

    /// <summary>Builds the menu into the scene being built. With a <paramref name="pauseHandler"/> it is a
    /// stage's pause menu; without, the title's settings panel.</summary>
    public static SettingsMenu Build(PauseHandler? pauseHandler, Button? openMenuButton = null)
    {
        var canvas = UiFactory.CreateCanvas("Settings Menu", SortingOrder);
        // Kept asleep until it is whole: the menu wires its buttons and the effect reads the dimming when they wake.
        canvas.gameObject.SetActive(false);
        var container = UiFactory.CreateObject("Menu", canvas.transform);
        container.Stretch();
        var dimming = UiFactory.CreateImage("Dimming", container.transform, Dimming);
        dimming.rectTransform.Stretch();
        var panel = UiFactory.CreatePanel("Panel", container.transform);
        panel.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, PanelSize);
        var menu = canvas.gameObject.AddComponent<SettingsMenu>();
        menu.pauseHandler = pauseHandler;
        menu.menuContainer = container.gameObject;
        menu.openMenuButton = openMenuButton;
        menu.closeMenuBackgroundButton = AsButton(dimming);
        menu.closeMenuForegroundButton = CloseCrossButton.Create(panel.transform, new Vector2(-22f, -22f), new Vector2(72f, 72f));
        menu.menuEffects = Effects(canvas.gameObject, panel, dimming);
        var title = UiFactory.CreateText("Title", panel.transform, pauseHandler is null ? SettingsTitle : PausedTitle, 64f, TextAnchor.MiddleLeft, bold: true);
        title.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(48f, -30f), new Vector2(700f, 84f));
        var rows = Rows(panel.transform);
        var hint = UiFactory.CreateText("Hint", panel.transform, Hint, 24f, TextAnchor.MiddleLeft);
        hint.color = UiPalette.Disabled with { r = 0.62f, g = 0.66f, b = 0.72f };
        hint.rectTransform.Place(TextAnchor.LowerLeft, new Vector2(48f, 44f), new Vector2(RightColumnX - 96f, 40f));
        ControlsList.Build(panel.transform, new Vector2(RightColumnX, SettingsRows.Top + 6f), PanelSize.X - RightColumnX - 48f);
        // On the panel, not the container: the dimming round it is a button for the pointer only.
        var scope = UiFocusScope.Add(panel.gameObject, menu.CloseMenuContainer);
        scope.firstSelected = Buttons(panel.transform, container.transform, menu, scope);
        menu.focusScope = scope;
        menu.OpenChanged += open => { if (open) rows.Refresh(); };
        rows.Refresh();
        container.gameObject.SetActive(false);
        canvas.gameObject.SetActive(true);
        return menu;
    }

    private static SettingsRows Rows(Transform panel)
    {
        string[] onOff = ["On", "Off"];
        var rows = new SettingsRows(panel);
        rows.Slider("Master volume", 0, 5, 20, s => s.masterVolume, (s, v) => s.masterVolume = v);
        rows.Slider("Effects volume", 0, 5, 20, s => s.effectsVolume, (s, v) => s.effectsVolume = v);
        rows.Slider("Music volume", 0, 5, 20, s => s.musicVolume, (s, v) => s.musicVolume = v);
        var lowest = (int)MathF.Round(SettingsLimits.MinUiScale * 100f);
        var steps = (int)MathF.Round((SettingsLimits.MaxUiScale - SettingsLimits.MinUiScale) * 100f / 5f);
        rows.Slider("UI scale", lowest, 5, steps, s => s.uiScale, (s, v) => s.uiScale = v);
        rows.Choice("Fullscreen", onOff, s => s.fullscreen ? 0 : 1, (s, i) => s.fullscreen = i == 0);
        rows.Choice("Pause on focus loss", onOff, s => s.pauseOnFocusLoss ? 0 : 1, (s, i) => s.pauseOnFocusLoss = i == 0);
        rows.Choice("Show frame rate", onOff, s => s.showFrameRate ? 0 : 1, (s, i) => s.showFrameRate = i == 0);
        rows.Choice("Graphics quality", [GameSettings.HighQuality, GameSettings.LowQuality],
            s => s.graphicsQuality == GameSettings.LowQuality ? 1 : 0, (s, i) => s.graphicsQuality = i == 0 ? GameSettings.HighQuality : GameSettings.LowQuality);
        rows.Choice("Analytics", onOff, s => s.analytics ? 0 : 1, (s, i) => s.analytics = i == 0);
        return rows;
    }

    // Resume (Back on the title) on top, then New game and Quit in a stage; returns the first.
    private static Button Buttons(Transform panel, Transform container, SettingsMenu menu, UiFocusScope scope)
    {
        var inStage = menu.pauseHandler is not null;
        var resume = Button(panel, inStage ? ResumeLabel : BackLabel, menu.CloseMenuContainer, 0, primary: true);
        if (!inStage) return resume;
        Button newGame = null!;
        GameObject question = null!;
        newGame = Button(panel, NewGameLabel, () => question.SetActive(true), 1, primary: false);
        question = NewGameConfirmation.Build(container, () => StartOver(menu), () =>
        {
            question.SetActive(false);
            scope.Focus(newGame);
        }, out _);
        // The question never outlives the menu it was asked over.
        menu.OpenChanged += _ => question.SetActive(false);
        Button(panel, QuitLabel, EngineLoop.Quit, 2, primary: false);
        return resume;
    }

    private static void StartOver(SettingsMenu menu)
    {
        menu.CloseMenuContainer();
        GameRestart.NewGame();
    }

    // The buttons stand at the foot of the right column, the last one lowest.
    private static Button Button(Transform panel, string label, Action onClick, int index, bool primary)
    {
        var button = ControlFactory.CreateButton(label, panel, label, onClick, primary);
        var fromBottom = 44f + (2 - index) * (ButtonSize.Y + 16f);
        button.rectTransform.Place(TextAnchor.LowerLeft, new Vector2(RightColumnX, fromBottom), ButtonSize);
        return button;
    }

    private static Button AsButton(Image image)
    {
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // The dimming keeps its colour whatever the pointer does over it.
        button.colors = button.colors with { highlightedColor = Color.White, pressedColor = Color.White };
        return button;
    }

    private static StandardMenuEffects Effects(GameObject root, Image panel, Image dimming)
    {
        var effects = root.AddComponent<StandardMenuEffects>();
        effects.foregroundTransform = panel.transform;
        effects.foregroundCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        effects.backgroundCanvasGroup = dimming.gameObject.AddComponent<CanvasGroup>();
        return effects;
    }
}
