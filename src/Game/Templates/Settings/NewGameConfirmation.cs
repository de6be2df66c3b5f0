using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Templates.Settings;

/// <summary>
/// The question before a new game: a small panel over the settings menu, which dims it. "Start over" starts
/// the new game; "Keep playing", Escape or the pad's B go back to the menu with the focus on its New game
/// button. It is a keyboard and pad menu of its own, frontmost while it shows.
/// </summary>
public static class NewGameConfirmation
{
    public const string Question = "Start a new game?";
    public const string Warning = "The saved game on this computer is deleted.";
    public const string ConfirmLabel = "Start over";
    public const string CancelLabel = "Keep playing";

    public static readonly Vector2 PanelSize = new(760f, 360f);
    public static readonly Vector2 ButtonSize = new(300f, 84f);

    /// <summary>Builds the hidden question under <paramref name="parent"/>; returns its container.</summary>
    public static GameObject Build(Transform parent, Action confirm, Action back, out Button confirmButton)
    {
        var cover = UiFactory.CreateImage("New Game Confirmation", parent, Color.Black.WithAlpha(0.5f));
        cover.rectTransform.Stretch();
        var panel = UiFactory.CreateImage("Question Panel", cover.transform, Color.FromHex("#141A24", 0.97f), UiPalette.CornerRadius);
        panel.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, PanelSize);
        var question = UiFactory.CreateText("Question", panel.transform, Question, 48f, TextAnchor.MiddleCenter, bold: true);
        question.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -36f), new Vector2(PanelSize.X - 48f, 64f));
        var warning = UiFactory.CreateText("Warning", panel.transform, Warning, 28f, TextAnchor.MiddleCenter);
        warning.color = UiPalette.Danger;
        warning.rectTransform.Place(TextAnchor.UpperCenter, new Vector2(0f, -110f), new Vector2(PanelSize.X - 48f, 44f));
        confirmButton = ControlFactory.CreateButton("Start Over", panel.transform, ConfirmLabel, confirm, primary: false);
        confirmButton.rectTransform.Place(TextAnchor.LowerLeft, new Vector2(60f, 44f), ButtonSize);
        confirmButton.GetComponentInChildren<Text>(true)!.color = UiPalette.Danger;
        var cancel = ControlFactory.CreateButton("Keep Playing", panel.transform, CancelLabel, back);
        cancel.rectTransform.Place(TextAnchor.LowerRight, new Vector2(-60f, 44f), ButtonSize);
        var scope = UiFocusScope.Add(cover.gameObject, back);
        // The safe answer is the one under Enter when the question shows.
        scope.firstSelected = cancel;
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
