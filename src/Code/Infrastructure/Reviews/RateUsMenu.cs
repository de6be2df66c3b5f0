using Code.Application;
using Code.Application.Analytics;
using Code.Application.GameReview;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Reviews;

/// <summary>
/// The rate-us menu, built from its template for each prompt: five stars (three lit until the player picks),
/// a rate button and a close button. The game stands while it is open. Rating four or five stars asks for
/// the store review, three or fewer opens the feedback menu. Once the player has rated through the menu a
/// later prompt shows nothing and asks for the store review at once. Every prompt is reported as
/// "rate_us_view" and every closing as "rate_us_close" with how it was closed.
/// </summary>
public class RateUsMenu : Behaviour, IRateUsMenu
{
    private const string RateUsViewEventName = "rate_us_view";
    private const string RateUsCloseEventName = "rate_us_close";

    // The "selected_option" of a closing: the close button, the rate button, the application quitting.
    private const int ClosedOption = 0;
    private const int RatedOption = 1;
    private const int QuitOption = -1;

    private const int StartingStars = 3;

    public Button rateUsButton = null!;
    public Button closeButton = null!;

    /// <summary>Left to right.</summary>
    public RateUsStar[] stars = [];

    public Template? feedbackMenuTemplate;
    public GameContext context = null!;
    public IGameReview gameReview = null!;
    public RateGame presenter = null!;
    public IPauseHandler? pauseHandler;
    public int selectedStars = StartingStars;

    private protected readonly PausingMenuOpening opening = new();

    public bool IsOpen => opening.IsOpen;

    /// <summary>Finds the scene's pause handler and binds the buttons and the stars.</summary>
    public void InitMenu()
    {
        pauseHandler ??= FindObjectOfType<IPauseHandler>(true);
        rateUsButton.onClick.AddListener(TryReview);
        closeButton.onClick.AddListener(CloseMenu);
        selectedStars = StartingStars;
        ConfigureStars();
    }

    public void InitPresenter()
    {
        gameReview = ServiceLocator.Instance.GetService<IGameReview>();
        context = ServiceLocator.Instance.GetService<GameContext>();
        presenter = new RateGame(this, context, gameReview);
    }

    public void ConfigureStars()
    {
        foreach (var star in stars) star.Configure(this);
    }

    /// <summary>Lights the stars up to <paramref name="selectedIndex"/> and puts them out after it.</summary>
    public void SelectStar(int selectedIndex)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i].index <= selectedIndex) stars[i].Fill();
            else stars[i].Empty();
        }

        selectedStars = selectedIndex + 1;
    }

    public virtual void Show()
    {
        var user = context.UserContext;
        user.SetRateUsMenuShownThiSession();
        user.hasShownReviewRequest = true;
        LogRateUsViewEvent();
        if (!user.hasShownRateUsMenu) Open();
        else presenter.RequestReview();
    }

    public void Hide() => opening.Close(gameObject, pauseHandler);

    public void DisplayFeedbackMenu()
    {
        if (feedbackMenuTemplate is null)
        {
            Log.Error($"[{nameof(RateUsMenu)}] The menu has no feedback menu template.");
            return;
        }

        var feedbackMenu = feedbackMenuTemplate.Instantiate<FeedbackMenu>(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        feedbackMenu.Configure(gameReview, pauseHandler);
        feedbackMenu.Show();
    }

    /// <summary>The rate button: rates the stars lit now.</summary>
    public void TryReview()
    {
        if (!IsOpen) return;
        Hide();
        presenter.Execute(selectedStars);
        LogRateUsCloseEvent(RatedOption);
    }

    /// <summary>The close button, Escape and the pad's B.</summary>
    public void CloseMenu()
    {
        if (!IsOpen) return;
        LogRateUsCloseEvent(ClosedOption);
        Hide();
    }

    public void LogRateUsViewEvent() => Analytics().LogEvent(new RateUsViewEvent(RateUsViewEventName));

    public void LogRateUsCloseEvent(int option)
    {
        var close = new RateUsCloseEvent(RateUsCloseEventName);
        close.SetSelectedOption(option);
        Analytics().LogEvent(close);
    }

    /// <summary>Shows the menu and holds the game.</summary>
    private protected void Open() => opening.Open(gameObject, pauseHandler);

    protected override void Awake()
    {
        InitMenu();
        InitPresenter();
        gameObject.SetActive(false);
    }

    protected override void OnApplicationQuit()
    {
        if (IsOpen) LogRateUsCloseEvent(QuitOption);
    }

    private static IAnalyticsProvider Analytics() => ServiceLocator.Instance.GetService<IAnalyticsProvider>();
}
