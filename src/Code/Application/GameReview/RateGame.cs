using Code.Domain.GameReview;
using Code.Domain.SaveLoad;

namespace Code.Application.GameReview;

/// <summary>
/// A star rating from the rate-us menu: four or five stars ask for the store review, fewer open the feedback
/// menu. Either way the player has now rated through the menu, so later prompts go straight to the review.
/// </summary>
public class RateGame
{
    private readonly IRateUsMenu rateUsMenu;
    private readonly GameContext context;
    private readonly IGameReview gameReview;
    private readonly CustomRateUs customRate;

    public RateGame(IRateUsMenu rateUsMenu, GameContext context, IGameReview gameReview)
    {
        this.rateUsMenu = rateUsMenu;
        this.context = context;
        this.gameReview = gameReview;
        customRate = new CustomRateUs();
    }

    public void Execute(int stars)
    {
        context.UserContext.hasShownRateUsMenu = true;
        if (!customRate.HasPassedCustomRate(stars))
        {
            rateUsMenu.DisplayFeedbackMenu();
            return;
        }

        RequestReview();
    }

    /// <summary>
    /// Asks for the store review and records that it was asked for, which ends the prompts for good. A request
    /// or launch that fails takes the record back, so the player is asked again in a later session.
    /// </summary>
    public void RequestReview()
    {
        var user = context.UserContext;
        // Recorded first: a stand-in that fails at once clears it inside the call.
        user.hasReviewedGame = true;
        gameReview.RequestReview(() => user.hasReviewedGame = false);
    }
}
