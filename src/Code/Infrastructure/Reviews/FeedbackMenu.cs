using Code.Application;
using Code.Application.GameReview;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Reviews;

/// <summary>
/// Shown after a low rating: asks the player to write what to make better. Its feedback button closes it and
/// starts the feedback mail; its close button only closes it. The game stands while it is open.
/// </summary>
public class FeedbackMenu : Behaviour
{
    public Button feedbackButton = null!;
    public Button closeButton = null!;
    public IGameReview? gameReview;
    public IPauseHandler? pauseHandler;

    private readonly PausingMenuOpening opening = new();

    public bool IsOpen => opening.IsOpen;

    public void Configure(IGameReview gameReview, IPauseHandler? pauseHandler)
    {
        this.gameReview = gameReview;
        this.pauseHandler = pauseHandler;
    }

    public void Show() => opening.Open(gameObject, pauseHandler);

    public void Hide() => opening.Close(gameObject, pauseHandler);

    public void TryFeedback()
    {
        if (!IsOpen) return;
        Hide();
        gameReview?.RequestFeedback();
    }

    protected override void Awake()
    {
        feedbackButton.onClick.AddListener(TryFeedback);
        closeButton.onClick.AddListener(Hide);
        gameObject.SetActive(false);
    }
}
