using Code.Application;
using Code.Infrastructure.Reviews;
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// The card that ends the game, over the last room once the thanks menu is closed: the game stands while it
/// shows, and its one button, focused from the start so Enter or the pad's A press it, leads back to the
/// title with the finished game's save gone (<see cref="GameRestart.ToTitleAfterEnding"/>).
/// </summary>
public sealed class EndingCard : Behaviour
{
    public Button? backButton;

    /// <summary>What the button does; back to the title after the ending unless a test sets another.</summary>
    public Action back = GameRestart.ToTitleAfterEnding;

    private readonly PausingMenuOpening opening = new();
    private IPauseHandler? pauseHandler;
    private bool left;

    public bool IsOpen => opening.IsOpen;

    /// <summary>Once the card has led back to the title.</summary>
    public bool HasLeft => left;

    public void Show()
    {
        pauseHandler ??= FindObjectOfType<IPauseHandler>(true);
        opening.Open(gameObject, pauseHandler);
        Log.Info("Ending: the card is shown.");
    }

    /// <summary>The button's work: acts on its first press only.</summary>
    public void BackToTitle()
    {
        if (left || !IsOpen) return;
        left = true;
        var scope = GetComponent<UiFocusScope>();
        if (scope is not null) scope.enabled = false;
        Log.Info("Ending: back to the title.");
        back();
    }

    /// <summary>Binds the button and hides the card until it is shown.</summary>
    public void Configure(Button back)
    {
        backButton = back;
        back.onClick.AddListener(BackToTitle);
        gameObject.SetActive(false);
    }
}
