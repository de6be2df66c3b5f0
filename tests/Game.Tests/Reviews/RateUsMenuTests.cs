/*
 * Drives the rate-us menu and the feedback menu through their real buttons and reads the result
 * from the recorders in ReviewScene. A rating of three leads to the feedback menu, and four or
 * five leads to a store review request. Each test loads its own scene, shows a menu, sends input
 * and then compares the pause calls, the reported events and the flags in the user context.
 * Closing takes some frames, so tests that expect a menu to be gone step ClosingFrames first.
 */
using Code.Infrastructure.Reviews;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Reviews;

/// <summary>
/// The rate-us menu built from its template, headless: the stars, the rate and close buttons under the mouse,
/// the keys and the pad, the rating rules, what is reported, and the game standing while a menu is open.
/// </summary>
public sealed class RateUsMenuTests
{
    /// <summary>
    /// The untouched menu counts as three stars, which is a low rating: no store request is made,
    /// and hasShownRateUsMenu is set while hasReviewedGame stays false.
    /// </summary>
    [Fact]
    public void RatingWithoutTouchingAStar_RatesThree_AndOpensTheFeedbackMenu_TheGameStillStanding()
    {
        var scene = ReviewScene.Load();
        var menu = scene.ShowRateUs();
        Assert.True(menu.gameObject.activeInHierarchy);
        Assert.True(scene.pause.IsPaused);

        scene.Click(menu.rateUsButton);

        Assert.False(menu.IsOpen);
        Assert.Equal(3, menu.selectedStars);
        Assert.NotNull(ReviewScene.OpenFeedbackMenu());
        Assert.Empty(scene.review.calls);
        Assert.True(scene.user.hasShownRateUsMenu);
        Assert.False(scene.user.hasReviewedGame);
        // The rate-us menu pauses, its closing resumes, and the feedback menu pauses again. The
        // last call is a pause, so the game still stands.
        Assert.Equal(["Pause", "Resume", "Pause"], scene.pause.calls);
        Assert.Equal(["rate_us_view", "rate_us_close"], scene.EventNames());
        Assert.Equal([1], scene.ClosingOptions());
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// The index counts from zero and the rating from one, so index 3 gives four stars.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    public void PickingTheFourthOrFifthStar_AndRating_AsksForTheStoreReview(int starIndex, int stars)
    {
        var scene = ReviewScene.Load();
        var menu = scene.ShowRateUs();

        scene.Click(menu.stars[starIndex].selectButton);
        scene.Click(menu.rateUsButton);

        Assert.Equal(stars, menu.selectedStars);
        Assert.Equal(["Review"], scene.review.calls);
        Assert.Null(ReviewScene.OpenFeedbackMenu());
        Assert.True(scene.user.hasReviewedGame);
        Assert.False(scene.pause.IsPaused);
        Assert.False(scene.user.CanShowReviewRequest());
    }

    /// <summary>
    /// The number lit is the index plus one. For index 1, stars 0 and 1 show their filled image and
    /// the others their empty one; both images are checked, so a star showing both or neither
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(0, 1)]
    public void PickingAStar_LightsItAndThoseBeforeIt_AndPutsOutTheRest(int starIndex, int lit)
    {
        var scene = ReviewScene.Load();
        var menu = scene.ShowRateUs();

        menu.stars[starIndex].Select();

        for (var i = 0; i < menu.stars.Length; i++)
        {
            Assert.Equal(i < lit, menu.stars[i].filled.gameObject.activeSelf);
            Assert.Equal(i >= lit, menu.stars[i].empty.gameObject.activeSelf);
        }
    }

    /// <summary>
    /// The row with neither a key nor a pad button stands for a click on the close button.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(Key.None, GamepadButton.East)]
    [InlineData(Key.None, null)]
    public void TheCloseButton_EscapeAndThePadsB_CloseTheMenuOnce_ReportOptionZero_AndLetTheGameGo(Key key, GamepadButton? pad)
    {
        var scene = ReviewScene.Load();
        var menu = scene.ShowRateUs();

        if (pad is { } button) scene.PressPad(button);
        else if (key != Key.None) scene.Press(key);
        else scene.Click(menu.closeButton);
        // A second close during the closing effect must do nothing. Otherwise option 0 would be
        // reported twice or a second Resume recorded.
        menu.CloseMenu();

        Assert.True(menu.gameObject.activeInHierarchy, "the menu went before its closing effect");
        scene.Step(ReviewScene.ClosingFrames);
        Assert.False(menu.gameObject.activeInHierarchy);
        Assert.Equal([0], scene.ClosingOptions());
        Assert.Equal(["Pause", "Resume"], scene.pause.calls);
        Assert.Empty(scene.review.calls);
        // Closing without rating leaves this flag unset, so a later menu is still shown instead of
        // going straight to the store review.
        Assert.False(scene.user.hasShownRateUsMenu);
        Assert.Null(UiFocusScope.frontmost);
    }

    [Fact]
    public void ByTheKeys_TheFocusStartsOnTheThirdStar_RightAndEnterPickTheFourth_DownAndEnterRate()
    {
        var scene = ReviewScene.Load();
        var menu = scene.ShowRateUs();
        Assert.Same(menu.stars[2].selectButton, UiFocusScope.frontmost?.current);

        scene.Press(Key.RightArrow);
        scene.Press(Key.Enter);
        Assert.Equal(4, menu.selectedStars);
        scene.Press(Key.DownArrow);
        Assert.Same(menu.rateUsButton, UiFocusScope.frontmost?.current);
        scene.Press(Key.Enter);

        Assert.Equal(["Review"], scene.review.calls);
        Assert.False(menu.IsOpen);
    }

    /// <summary>
    /// With hasShownRateUsMenu already set, Show opens nothing. No pause is recorded and no closing
    /// event follows the view, because there is no menu to close.
    /// </summary>
    [Fact]
    public void APromptAfterALowRating_ShowsNoMenu_ReportsTheView_AndAsksForTheStoreReviewAtOnce()
    {
        var scene = ReviewScene.Load();
        scene.user.hasShownRateUsMenu = true;

        var menu = scene.ShowRateUs();

        Assert.False(menu.gameObject.activeInHierarchy);
        Assert.Equal(["Review"], scene.review.calls);
        Assert.True(scene.user.hasReviewedGame);
        Assert.Equal(["rate_us_view"], scene.EventNames());
        Assert.Empty(scene.pause.calls);
    }

    [Fact]
    public void AStoreReviewThatFails_IsNotRecorded_SoThePlayerIsAskedAgainLater()
    {
        var scene = ReviewScene.Load();
        // The recorder calls the failure callback inside the request itself, so the outcome is
        // settled by the time the click returns.
        scene.review.fails = true;
        var menu = scene.ShowRateUs();

        menu.SelectStar(4);
        scene.Click(menu.rateUsButton);

        Assert.Equal(["Review"], scene.review.calls);
        Assert.False(scene.user.hasReviewedGame);
        // Five sessions and a cleared flag for this run satisfy the other prompt rules, so
        // hasReviewedGame alone could still refuse the request.
        scene.user.totalSessions = 5;
        scene.user.hasShownRateInThiSession = false;
        Assert.True(scene.user.CanShowReviewRequest());
    }

    /// <summary>
    /// Two menus are made and the first is closed, which reports 0. On quitting only the open one
    /// reports, with -1; a second -1 would mean the closed menu had answered too.
    /// </summary>
    [Fact]
    public void QuittingWithTheMenuOpen_ReportsOptionMinusOne_AndWithItClosedNothing()
    {
        var scene = ReviewScene.Load();
        var closed = scene.ShowRateUs();
        closed.CloseMenu();
        scene.ShowRateUs();

        EngineLoop.SendApplicationQuit();

        Assert.Equal([0, -1], scene.ClosingOptions());
    }

    [Fact]
    public void TheFeedbackMenusWriteButton_ClosesIt_StartsTheMail_AndLetsTheGameGo()
    {
        var scene = ReviewScene.Load();
        // Rating without picking a star gives three, the short way to the feedback menu.
        scene.Click(scene.ShowRateUs().rateUsButton);
        var feedback = ReviewScene.OpenFeedbackMenu()!;
        Assert.Same(feedback.feedbackButton, UiFocusScope.frontmost?.current);

        scene.Click(feedback.feedbackButton);
        scene.Step(ReviewScene.ClosingFrames);

        Assert.False(feedback.gameObject.activeInHierarchy);
        Assert.Equal(["Feedback"], scene.review.calls);
        Assert.False(scene.pause.IsPaused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFeedbackMenusNotNowButton_OrEscape_CloseItWithoutAMail(bool escape)
    {
        var scene = ReviewScene.Load();
        scene.Click(scene.ShowRateUs().rateUsButton);
        var feedback = ReviewScene.OpenFeedbackMenu()!;

        if (escape) scene.Press(Key.Escape);
        else scene.Click(feedback.closeButton);
        scene.Step(ReviewScene.ClosingFrames);

        Assert.False(feedback.gameObject.activeInHierarchy);
        Assert.Empty(scene.review.calls);
        // The first pair belongs to the rate-us menu and the second to the feedback menu, so each
        // pause has its own resume.
        Assert.Equal(["Pause", "Resume", "Pause", "Resume"], scene.pause.calls);
    }
}
