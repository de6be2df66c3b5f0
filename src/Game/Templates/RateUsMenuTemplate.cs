using System.Numerics;
using Code.Infrastructure.Reviews;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// The rate-us menu and the thanks-for-playing menu: over the dimmed game, a panel with a heading, a line, a
/// row of five stars (the first three lit, the rating a press of the rate button gives), the rate button
/// and the round close button. A star lights itself and those before it when pressed. The menus are keyboard
/// and pad menus: the arrows, the d-pad or the stick move the focus (it starts on the third star), Enter or
/// A press, Escape or B close like the close button.
/// </summary>
public static class RateUsMenuTemplate
{
    public const string RateUsName = "RateUsMenu";
    public const string ThanksName = "ThanksForPlayingMenu";

    public const string RateUsTitle = "Enjoying Bleakmoor?";
    public const string RateUsLine = "Pick the stars you would give it, then press Rate.";
    public const string ThanksTitle = "Thanks for playing!";
    public const string ThanksLine = "You have opened the last door of the moor. How many stars would you give Bleakmoor?";
    public const string RateLabel = "Rate";
    public const string KeysHint = "Arrows or d-pad to move, Enter or A to pick, Escape or B to close";

    public const int StarCount = 5;
    public const int StarsLitAtFirst = 3;

    public static readonly Vector2 PanelSize = new(920f, 620f);
    public static readonly Vector2 StarSize = new(120f, 120f);
    public const float StarSpacing = 144f;
    public static readonly Vector2 RateSize = new(340f, 96f);

    /// <summary>The empty star's colour, a quiet grey on the panel; a lit star takes the accent.</summary>
    public static readonly Color EmptyStar = Color.FromHex("#8A919E");

    public static void Register()
    {
        FeedbackMenuTemplate.Register();
        TemplateRegistry.Register(RateUsName, () => Build<RateUsMenu>("Rate Us", RateUsTitle, RateUsLine).gameObject);
        TemplateRegistry.Register(ThanksName, () => Build<ThanksForPlayingMenu>("Thanks For Playing", ThanksTitle, ThanksLine).gameObject);
    }

    /// <summary>Builds one menu; its component wakes, binds its buttons and hides it.</summary>
    public static T Build<T>(string name, string title, string line) where T : RateUsMenu, new()
    {
        var (screen, panel) = ReviewMenuParts.Screen(name, PanelSize);
        ReviewMenuParts.Heading(panel, title, line);
        var menu = screen.gameObject.AddComponent<T>();
        menu.stars = Stars(panel);
        menu.rateUsButton = ControlFactory.CreateButton("Rate", panel.transform, RateLabel);
        menu.rateUsButton.rectTransform.Place(TextAnchor.LowerCenter, new Vector2(0f, 78f), RateSize);
        menu.closeButton = ReviewMenuParts.CloseButton(panel);
        ReviewMenuParts.KeysHint(panel, KeysHint);
        menu.feedbackMenuTemplate = TemplateRegistry.Get(FeedbackMenuTemplate.Name);
        UiFocusScope.Add(screen.gameObject, menu.CloseMenu).firstSelected = menu.stars[StarsLitAtFirst - 1].selectButton;
        return menu;
    }

    private static RateUsStar[] Stars(Image panel)
    {
        var row = UiFactory.CreateObject("Stars", panel.transform);
        row.Place(TextAnchor.MiddleCenter, new Vector2(0f, -6f), new Vector2(StarSpacing * StarCount, StarSize.Y));
        var stars = new RateUsStar[StarCount];
        for (var i = 0; i < StarCount; i++) stars[i] = Star(row, i);
        return stars;
    }

    private static RateUsStar Star(RectTransform row, int index)
    {
        // A soft disc under the star takes the hover and press tints and carries the focus frame.
        var disc = UiFactory.CreateImage($"Star {index + 1}", row.transform, UiPalette.Track.WithAlpha(0.55f), StarSize.Y * 0.5f);
        var x = (index - (StarCount - 1) * 0.5f) * StarSpacing;
        disc.rectTransform.Place(TextAnchor.MiddleCenter, new Vector2(x, 0f), StarSize);
        var star = disc.gameObject.AddComponent<RateUsStar>();
        star.index = index;
        star.selectButton = disc.gameObject.AddComponent<Button>();
        star.selectButton.targetGraphic = disc;
        star.empty = StarPicture(disc, "Empty", GameIcons.StarOutline, EmptyStar);
        star.filled = StarPicture(disc, "Filled", GameIcons.Star, UiPalette.Accent);
        if (index < StarsLitAtFirst) star.Fill();
        else star.Empty();
        return star;
    }

    private static Image StarPicture(Image disc, string name, Sprite sprite, Color colour)
    {
        var picture = UiFactory.CreateIcon(name, disc.transform, sprite, colour);
        picture.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, StarSize * 0.72f);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        return picture;
    }
}
