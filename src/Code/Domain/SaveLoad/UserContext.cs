namespace Code.Domain.SaveLoad;

/// <summary>Facts about the install and the review prompts.</summary>
public class UserContext
{
    // True once the rate-us or thanks-for-playing menu was shown in this run.
    [SessionOnly]
    public bool hasShownRateInThiSession;

    public string versionInstall = "";

    // UTC time of the first start, "yyyy-MM-dd HH:mm:ss".
    public string installDate = "";
    public bool hasAcceptedTerms;
    public bool hasShownReviewRequest;
    public bool hasShownRateUsMenu;
    public bool hasReviewedGame;
    public bool hasShownThanksForPlayingMenu;
    public int totalSessions;

    /// <summary>
    /// The first request is always allowed; after it, only in session 1 or a multiple of 5, never once the
    /// store review was requested, and at most once per run.
    /// </summary>
    public bool CanShowReviewRequest()
    {
        if (!hasShownReviewRequest) return true;
        if (totalSessions != 1 && totalSessions % 5 != 0) return false;
        if (hasReviewedGame) return false;
        return !hasShownRateInThiSession;
    }

    public void SetRateUsMenuShownThiSession()
    {
        hasShownRateInThiSession = true;
    }
}
