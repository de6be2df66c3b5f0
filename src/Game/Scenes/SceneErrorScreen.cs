using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// What the window shows in place of a scene that could not be built: which scene, why (the refusal of a
/// content file names the file, the entry and the field), and how to leave. It has nothing to press; the
/// window's close button quits as everywhere.
/// </summary>
public static class SceneErrorScreen
{
    public const string Name = "Scene Error";

    public const string Hint = "Fix the file and start the game again. Close the window to quit.";

    // Canvas units of the 1920 × 1080 reference screen.
    private static readonly Vector2 PanelSize = new(1500f, 640f);
    private const float Margin = 56f;

    /// <summary>Replaces the failed scene with the screen telling why it failed.</summary>
    public static Scene Show(Scene failed) =>
        SceneManager.LoadScene(Name, _ => Build(failed.name, failed.buildError ?? "it could not be built"));

    public static void Build(string sceneName, string reason)
    {
        var canvas = UiFactory.CreateCanvas("Scene Error Canvas");
        var panel = UiFactory.CreatePanel("Panel", canvas.transform);
        panel.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, PanelSize);
        var width = PanelSize.X - 2f * Margin;
        var title = Label("Title", panel, $"The scene '{sceneName}' cannot be built", 52f, bold: true, new Vector2(width, 80f), -Margin);
        title.color = UiPalette.Danger;
        var message = Label("Message", panel, reason, 32f, bold: false, new Vector2(width, 380f), -Margin - 110f);
        message.alignment = TextAnchor.UpperLeft;
        var hint = Label("Hint", panel, Hint, 28f, bold: false, new Vector2(width, 48f), -PanelSize.Y + Margin + 48f);
        hint.color = UiPalette.Disabled;
    }

    // A label hung from the panel's top edge, <paramref name="top"/> units down; the reason comes from a
    // file, so its text is shown as written, never read as markup.
    private static Text Label(string name, Image panel, string content, float size, bool bold, Vector2 box, float top)
    {
        var text = UiFactory.CreateText(name, panel.transform, content, size, TextAnchor.UpperLeft, bold);
        text.richText = false;
        text.wrap = true;
        text.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, top), box);
        return text;
    }
}
