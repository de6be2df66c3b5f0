/*
 * Checks when UserContext allows the review request, from the stored history and the flag set
 * during the current run.
 */
using Code.Domain.SaveLoad;

namespace Code.Domain.Tests.SaveLoad;

public class UserContextTests
{
    /// <summary>
    /// If the request was not shown before, it is allowed even with both other flags set. Once
    /// shown, either flag blocks it, and 10 sessions pass while 11 do not.
    /// </summary>
    [Theory]
    [InlineData(false, 7, true, true, true)]
    [InlineData(true, 1, false, false, true)]
    [InlineData(true, 5, false, false, true)]
    [InlineData(true, 10, false, false, true)]
    [InlineData(true, 11, false, false, false)]
    [InlineData(true, 0, false, false, true)]
    [InlineData(true, 10, true, false, false)]
    [InlineData(true, 10, false, true, false)]
    public void CanShowReviewRequest_FollowsTheSessionRules(
        bool shownBefore, int sessions, bool reviewed, bool shownThisRun, bool expected)
    {
        var user = new UserContext
        {
            hasShownReviewRequest = shownBefore,
            totalSessions = sessions,
            hasReviewedGame = reviewed,
        };
        if (shownThisRun) user.SetRateUsMenuShownThiSession();

        Assert.Equal(expected, user.CanShowReviewRequest());
    }
}
