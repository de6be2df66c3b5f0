/*
 * Checks how a star rating leads to either the feedback menu or a store review, and what the user
 * context remembers. The menu and review fakes share one log, so an exact call list also proves
 * that the other route was not taken. xUnit builds a new instance per test case, so log and
 * context start fresh.
 */
using Code.Application.GameReview;
using Code.Application.Tests.Fakes;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.GameReview;

public sealed class RateGameTests
{
    private readonly CallLog log = new();
    private readonly GameContext context = new();

    [Theory]
    [InlineData(1, "DisplayFeedbackMenu", false)]
    [InlineData(3, "DisplayFeedbackMenu", false)]
    [InlineData(4, "RequestReview", true)]
    [InlineData(5, "RequestReview", true)]
    public void Execute_RecordsTheRating_AndOpensFeedbackUpToThreeStars_OrRequestsTheReviewAboveThem(int stars, string call, bool reviewed)
    {
        Rate(stars, fails: false);

        Assert.Equal([call], log.Calls);
        Assert.True(context.UserContext.hasShownRateUsMenu);
        Assert.Equal(reviewed, context.UserContext.hasReviewedGame);
    }

    [Fact]
    public void Execute_WhenTheReviewRequestFails_LeavesTheGameNotReviewed()
    {
        // The fake reports failure from inside the request, so the reviewed flag has to be set
        // before requesting; set afterwards, it would overwrite the failure with true.
        Rate(5, fails: true);

        Assert.Equal(["RequestReview"], log.Calls);
        Assert.False(context.UserContext.hasReviewedGame);
        Assert.True(context.UserContext.hasShownRateUsMenu);
    }

    [Fact]
    public void RequestReview_AFailureReportedLater_StillTakesTheRecordBack()
    {
        // Holds the failure callback so the test can see the flag true first and then run the
        // callback after RequestReview has returned.
        Action? later = null;
        var review = new DeferredReview(a => later = a);
        new RateGame(new FakeRateUsMenu(log), context, review).RequestReview();
        Assert.True(context.UserContext.hasReviewedGame);

        later!();

        Assert.False(context.UserContext.hasReviewedGame);
    }

    private void Rate(int stars, bool fails) =>
        new RateGame(new FakeRateUsMenu(log), context, new FakeGameReview(log) { Fails = fails }).Execute(stars);
}
