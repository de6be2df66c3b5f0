/*
 * Builds the title's canvas and hands its live controls back to the caller. Build lays down the
 * picture first, then the name, then the menu and the key hint, each placed against an edge or the
 * centre of the same canvas. Nothing here starts a game: StartScene passes in the action for
 * Settings, then wires the returned New game button and focus scope itself. No state is kept
 * between calls, so a second call would make a second canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Art.Title;

namespace Game.Scenes;

/// <summary>
/// What the title shows: the moor at dusk under the moon, the game's name, and its menu — "New game" (framed
/// when the title opens, so Enter or the pad's A press it), "Settings" and "Quit" — a keyboard and pad menu
/// like every other, and a line saying which keys work.
/// </summary>
public static class TitleScreen
{
    public const string NewGameLabel = "New game";
    public const string SettingsLabel = "Settings";
    public const string QuitLabel = "Quit";
    public const string Tagline = "The doors of the moor open for what you carry.";
    /// <summary>
    /// Text only: the Escape it promises is handled by TitleQuitKey, so the two must change
    /// together.
    /// </summary>
    public const string Hint = "Arrows or the d-pad choose, Enter or A presses, Escape quits";

    public static readonly Vector2 ButtonSize = new(440f, 92f);

    /// <summary>Reference units between the tops of two buttons.</summary>
    public const float ButtonStep = 116f;

    public static TitleMenu Build(Action openSettings)
    {
        var canvas = UiFactory.CreateCanvas("Title Screen");
        AddPicture(canvas.transform);
        AddName(canvas.transform);
        var menu = UiFactory.CreateObject("Menu", canvas.transform);
        // Three steps of 116 make the box 348 high; the last button starts 232 down and ends at
        // 324, so a fourth button needs a taller box.
        menu.Place(TextAnchor.MiddleCenter, new Vector2(0f, -150f), new Vector2(ButtonSize.X, ButtonStep * 3f));
        // No action is given here because StartScene adds its own listener and passes this button
        // to InitGame as the start button.
        var newGame = AddButton(menu, NewGameLabel, 0, primary: true, null);
        var settings = AddButton(menu, SettingsLabel, 1, primary: false, openSettings);
        var quit = AddButton(menu, QuitLabel, 2, primary: false, EngineLoop.Quit);
        var scope = UiFocusScope.Add(menu.gameObject);
        scope.firstSelected = newGame;
        var hint = UiFactory.CreateText("Hint", canvas.transform, Hint, 26f, TextAnchor.MiddleCenter);
        hint.color = Muted(0.7f);
        hint.rectTransform.Place(TextAnchor.LowerCenter, new Vector2(0f, 34f), new Vector2(1400f, 44f));
        return new TitleMenu(newGame, settings, quit, scope);
    }

    /// <summary>
    /// Layers are added from far to near, so the hills and ridge come after the moon and can
    /// overlap its disc.
    /// </summary>
    private static void AddPicture(Transform canvas)
    {
        Layer(canvas, "Sky", TitleArt.Sky);
        var moon = UiFactory.CreateIcon("Moon", canvas, TitleArt.Moon);
        moon.raycastTarget = false;
        moon.rectTransform.Place(TextAnchor.UpperRight, new Vector2(-250f, -70f), new Vector2(360f, 360f));
        Layer(canvas, "Hills", TitleArt.Hills);
        Layer(canvas, "Ridge", TitleArt.Ridge);
    }

    /// <summary>A picture stretched over the whole screen, letting touches through.</summary>
    internal static void Layer(Transform canvas, string name, Sprite picture)
    {
        var layer = UiFactory.CreateIcon(name, canvas, picture);
        layer.preserveAspect = false;
        layer.raycastTarget = false;
        layer.rectTransform.Stretch();
    }

    private static void AddName(Transform canvas)
    {
        // Shadow and tagline are offset from this one point, so moving it moves the whole block:
        // the tagline lands at -170 - 175 = -345.
        var at = new Vector2(0f, -170f);
        var size = new Vector2(1600f, 200f);
        var shadow = UiFactory.CreateText("Title Shadow", canvas, StartScene.Title, 168f, TextAnchor.MiddleCenter, bold: true);
        shadow.color = Color.Black.WithAlpha(0.55f);
        shadow.rectTransform.Place(TextAnchor.UpperCenter, at + new Vector2(5f, -7f), size);
        var title = UiFactory.CreateText("Title", canvas, StartScene.Title, 168f, TextAnchor.MiddleCenter, bold: true);
        title.rectTransform.Place(TextAnchor.UpperCenter, at, size);
        var tagline = UiFactory.CreateText("Tagline", canvas, Tagline, 36f, TextAnchor.MiddleCenter);
        tagline.color = Muted(0.85f);
        tagline.rectTransform.Place(TextAnchor.UpperCenter, at + new Vector2(0f, -175f), new Vector2(1400f, 60f));
    }

    private static Button AddButton(RectTransform menu, string label, int row, bool primary, Action? onClick)
    {
        var button = ControlFactory.CreateButton(label, menu.transform, label, onClick, primary);
        // Rows count down from the top: row 2 sits at -232, and a 92-high button leaves a gap of
        // 24 before the next.
        button.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -row * ButtonStep), ButtonSize);
        return button;
    }

    private static Color Muted(float alpha) => Color.FromHex("#C9CDD6", alpha);
}
