using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Art.Title;

namespace Game.Scenes;

/// <summary>
/// Builds the ending card: the hill over the crypt at night with its doorway lit, the game's name, a few
/// lines that close the story and the focused "Back to the title" button, a keyboard and pad menu like
/// every other (Escape or B do not leave it: only the button does).
/// </summary>
public static class EndingScreen
{
    public const string BackLabel = "Back to the title";
    public const string Heading = "The crypt is quiet";
    public const string Hint = "Enter or A presses";

    public static readonly string[] Lines =
    [
        "The last door under the hill stands open, and the dead of the moor lie still at last.",
        "The torches burn down. The fog comes in over the heather, as it always has.",
        "Thank you for walking the moor to its end.",
    ];

    /// <summary>Over the HUD and the rating menus; under the Paused screen.</summary>
    public const int SortingOrder = 45;

    public static readonly Vector2 ButtonSize = new(480f, 96f);

    public static EndingCard Build()
    {
        var canvas = UiFactory.CreateCanvas("Ending Card", SortingOrder);
        TitleScreen.Layer(canvas.transform, "Sky", TitleArt.Sky);
        var moon = UiFactory.CreateIcon("Moon", canvas.transform, TitleArt.Moon);
        moon.raycastTarget = false;
        moon.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(220f, -60f), new Vector2(300f, 300f));
        TitleScreen.Layer(canvas.transform, "Crypt Hill", TitleArt.CryptHill);
        AddWords(canvas.transform);
        var back = ControlFactory.CreateButton("Back", canvas.transform, BackLabel);
        back.rectTransform.Place(TextAnchor.LowerCenter, new Vector2(0f, 96f), ButtonSize);
        var hint = UiFactory.CreateText("Hint", canvas.transform, Hint, 24f, TextAnchor.MiddleCenter);
        hint.color = Muted(0.7f);
        hint.rectTransform.Place(TextAnchor.LowerCenter, new Vector2(0f, 36f), new Vector2(900f, 40f));
        var card = canvas.gameObject.AddComponent<EndingCard>();
        UiFocusScope.Add(canvas.gameObject).firstSelected = back;
        card.Configure(back);
        return card;
    }

    private static void AddWords(Transform canvas)
    {
        var name = UiFactory.CreateText("Name", canvas, StartScene.Title, 132f, TextAnchor.MiddleCenter, bold: true);
        name.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -70f), new Vector2(1400f, 160f));
        var heading = UiFactory.CreateText("Heading", canvas, Heading, 48f, TextAnchor.MiddleCenter, bold: true);
        heading.color = Color.FromHex("#FFB000");
        heading.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -230f), new Vector2(1400f, 64f));
        for (var i = 0; i < Lines.Length; i++)
        {
            var line = UiFactory.CreateText($"Line {i + 1}", canvas, Lines[i], 32f, TextAnchor.MiddleCenter);
            line.color = Muted(0.92f);
            line.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -310f - i * 50f), new Vector2(1600f, 46f));
        }
    }

    private static Color Muted(float alpha) => Color.FromHex("#C9CDD6", alpha);
}
