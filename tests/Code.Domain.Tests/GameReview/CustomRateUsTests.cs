/*
 * Checks that a custom star rating passes only above three, with 3 and 4 as the boundary pair.
 */
using Code.Domain.GameReview;

namespace Code.Domain.Tests.GameReview;

public sealed class CustomRateUsTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void OnlyMoreThanThreeStars_PassTheRating(int stars, bool passed) =>
        Assert.Equal(passed, new CustomRateUs().HasPassedCustomRate(stars));
}
