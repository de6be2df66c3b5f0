namespace Code.Infrastructure.Reviews;

/// <summary>
/// The rate-us menu shown at the last door of the game: it always shows, whatever the prompt rules say, and
/// leaves the record of review requests alone. Its stars and buttons work as the rate-us menu's do.
/// </summary>
public class ThanksForPlayingMenu : RateUsMenu
{
    public override void Show()
    {
        context.UserContext.SetRateUsMenuShownThiSession();
        LogRateUsViewEvent();
        Open();
    }
}
