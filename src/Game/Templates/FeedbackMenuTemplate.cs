using System.Numerics;
using Code.Infrastructure.Reviews;
using Engine.Core;
using Engine.UI;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// The feedback menu shown after a low rating: over the dimmed game, a panel asking what to make better, a
/// "Not now" button that closes it and a "Write to us" button that closes it and starts the feedback mail.
/// A keyboard and pad menu: the focus starts on "Write to us", Escape or B close it like "Not now".
/// </summary>
public static class FeedbackMenuTemplate
{
    public const string Name = "FeedbackMenu";

    public const string Title = "Help us make it better";
    public const string Line = "Sorry it fell short. Tell us what to change: the button starts a mail to us with your machine's details filled in.";
    public const string WriteLabel = "Write to us";
    public const string NotNowLabel = "Not now";
    public const string KeysHint = "Arrows or d-pad to move, Enter or A to press, Escape or B to close";

    public static readonly Vector2 PanelSize = new(920f, 470f);
    public static readonly Vector2 ButtonSize = new(320f, 96f);

    public static void Register() => TemplateRegistry.Register(Name, () => Build().gameObject);

    public static FeedbackMenu Build()
    {
        var (screen, panel) = ReviewMenuParts.Screen("Feedback", PanelSize);
        ReviewMenuParts.Heading(panel, Title, Line);
        var menu = screen.gameObject.AddComponent<FeedbackMenu>();
        menu.closeButton = ControlFactory.CreateButton("Not Now", panel.transform, NotNowLabel, primary: false);
        menu.closeButton.rectTransform.Place(TextAnchor.LowerCenter, new Vector2(-ButtonSize.X * 0.5f - 16f, 78f), ButtonSize);
        menu.feedbackButton = ControlFactory.CreateButton("Write", panel.transform, WriteLabel);
        menu.feedbackButton.rectTransform.Place(TextAnchor.LowerCenter, new Vector2(ButtonSize.X * 0.5f + 16f, 78f), ButtonSize);
        ReviewMenuParts.KeysHint(panel, KeysHint);
        UiFocusScope.Add(screen.gameObject, menu.Hide).firstSelected = menu.feedbackButton;
        return menu;
    }
}
