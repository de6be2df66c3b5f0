/*
 * Lays out a heading and a two-column table of fixed text on a panel, once, while the settings
 * menu is being built. The key names are plain strings with no tie to the input code, so a changed
 * binding has to be changed here too.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Templates.Settings;

/// <summary>The settings panel's read-only list of controls: what each does, and its keys and pad buttons.</summary>
internal static class ControlsList
{
    public const string Heading = "Controls";

    public static readonly (string action, string keys)[] Lines =
    [
        ("Walk", "WASD, arrows, drag, stick"),
        ("Aim and fire", "by itself"),
        ("Weapons list", "Tab, pad Y"),
        ("Equip a weapon", "1 to 9, pad shoulders"),
        ("Menus", "arrows, Enter, Esc; pad A, B"),
        ("Pause and settings", "Escape, pad Start"),
        ("Frame rate", "F3"),
        ("Fullscreen", "F11, Alt+Enter"),
    ];

    public const float LineHeight = 38f;

    private static readonly Color KeysColour = new(0.62f, 0.66f, 0.72f);

    /// <summary>Builds the list at <paramref name="origin"/> (from the panel's upper-left corner), <paramref name="width"/> wide.</summary>
    public static void Build(Transform panel, Vector2 origin, float width)
    {
        var heading = UiFactory.CreateText("Controls Heading", panel, Heading, 36f, TextAnchor.MiddleLeft, bold: true);
        heading.color = UiPalette.Accent;
        heading.rectTransform.Place(TextAnchor.UpperLeft, origin, new Vector2(width, 50f));
        // The keys take the remaining 60 per cent: the settings menu passes 472, which splits into
        // 188.8 and 283.2.
        var actionWidth = width * 0.4f;
        for (var i = 0; i < Lines.Length; i++)
        {
            // Rows step down from the heading's 50 units plus a gap of 10, so the eighth starts at
            // -60 - 7 * 38 = -326 and ends 364 below the origin. In the settings menu the top
            // button begins 58 units lower, leaving room for one more row, not two.
            var at = origin + new Vector2(0f, -60f - i * LineHeight);
            var action = UiFactory.CreateText("Control " + Lines[i].action, panel, Lines[i].action, 24f, TextAnchor.MiddleLeft, bold: true);
            action.rectTransform.Place(TextAnchor.UpperLeft, at, new Vector2(actionWidth, LineHeight));
            var keys = UiFactory.CreateText("Keys " + Lines[i].action, panel, Lines[i].keys, 24f, TextAnchor.MiddleLeft);
            keys.color = KeysColour;
            keys.rectTransform.Place(TextAnchor.UpperLeft, at + new Vector2(actionWidth, 0f), new Vector2(width - actionWidth, LineHeight));
        }
    }
}
