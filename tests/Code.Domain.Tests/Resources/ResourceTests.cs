/*
 * Pins the arithmetic of a single resource amount: construction stores the number as given, a
 * spend takes at most what is held, and the query gives the same answer without changing the
 * amount. Several resource types stand in for one another here, as the rules under test are the
 * shared ones.
 */
using Code.Domain.Resources;

namespace Code.Domain.Tests.Resources;

public class ResourceTests
{
    /// <summary>
    /// Columns are held, asked, taken, left. Asking 10 of 3 takes 3 and leaves 0; asking -5 takes
    /// 0, so a negative request cannot add to the stock. An amount that is already negative stays
    /// as it is: -4 gives nothing and remains -4.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 3, 0)]
    [InlineData(10, 3, 3, 7)]
    [InlineData(5, 5, 5, 0)]
    [InlineData(0, 4, 0, 0)]
    [InlineData(8, 0, 0, 8)]
    [InlineData(8, -5, 0, 8)]
    [InlineData(-4, 2, 0, -4)]
    public void Spend_TakesOnlyWhatIsThereAndNeverGoesBelowZero(int held, int asked, int taken, int left)
    {
        var resource = new Gold(held);

        Assert.Equal(taken, resource.Spend(asked));
        Assert.Equal(left, resource.Amount);
    }

    [Fact]
    public void GetMinimumAmountToSpend_AnswersWithoutSpending()
    {
        var resource = new Rocks(3);

        Assert.Equal(3, resource.GetMinimumAmountToSpend(10));
        Assert.Equal(2, resource.GetMinimumAmountToSpend(2));
        Assert.Equal(3, resource.Amount);
    }

    [Fact]
    public void NewResource_HoldsWhatItWasGiven()
    {
        Assert.Equal(0, new Resource().Amount);
        Assert.Equal(7, new Metal(7).Amount);
        // The constructor does not clamp, so a negative starting amount survives.
        Assert.Equal(-2, new Wood(-2).Amount);
    }
}
