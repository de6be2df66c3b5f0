/*
 * Tests SpendResourcesFromPlayerBag, which takes up to the asked amount of gold, wood or rocks,
 * shows the remaining total and returns what was really taken. Dark orbs, souls and metal are
 * refused with an exception, and neither the bar nor the bag's metal changes.
 */
using Code.Application.PlayerPresenters;
using Code.Application.PlayerPresenters.DTOs;
using Code.Application.Tests.Fakes;
using Code.Domain;

namespace Code.Application.Tests.Resources;

public class SpendResourcesFromPlayerBagTests
{
    private readonly CallLog log = new();
    private readonly PlayerBag bag = new();
    private readonly SpendResourcesFromPlayerBag action;

    public SpendResourcesFromPlayerBagTests()
    {
        // Filled on the bag directly, so the log is still empty when a test starts.
        bag.AddGold(3);
        bag.AddWood(8);
        bag.AddRocks(5);
        action = new SpendResourcesFromPlayerBag(bag, new FakePlayerResourcesDisplayer(log));
    }

    /// <summary>
    /// The amount taken stays between 0 and what the bag holds: asking for 10 gold out of 3 takes
    /// 3, and asking for -4 rocks takes 0 and leaves 5, though the total is shown even then.
    /// </summary>
    [Theory]
    [InlineData(ResourceDto.Gold, 10, 3, "DisplayGold(0)")]
    [InlineData(ResourceDto.Wood, 3, 3, "DisplayBones(5)")]
    [InlineData(ResourceDto.Rocks, 5, 5, "DisplayRottenMeat(0)")]
    [InlineData(ResourceDto.Rocks, -4, 0, "DisplayRottenMeat(5)")]
    public void Execute_SpendsWhatIsThereShowsTheTotalAndReturnsWhatWasTaken(
        ResourceDto kind, int asked, int spent, string display)
    {
        Assert.Equal(spent, action.Execute(kind, asked));

        Assert.Equal(new[] { display }, log.Calls);
        Assert.True(bag.gold.Amount >= 0 && bag.Wood.Amount >= 0 && bag.rocks.Amount >= 0);
    }

    [Fact]
    public void Execute_FromAnEmptyBag_TakesNothingAndStaysAtZero()
    {
        // Uses up the gold first, so the next request starts from exactly 0.
        action.Execute(ResourceDto.Gold, 3);

        Assert.Equal(0, action.Execute(ResourceDto.Gold, 1));
        Assert.Equal(0, bag.gold.Amount);
    }

    [Theory]
    [InlineData(ResourceDto.DarkOrbs)]
    [InlineData(ResourceDto.Souls)]
    [InlineData(ResourceDto.Metal)]
    public void Execute_OfAKindThatCannotBeSpentHere_RaisesNamingTheParameter(ResourceDto kind)
    {
        // Gives the metal case something that could be taken, so an unchanged 4 shows that the
        // refusal came first.
        bag.AddMetal(4);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => action.Execute(kind, 1));

        Assert.Equal("resourceType", error.ParamName);
        Assert.Equal(4, bag.metal.Amount);
        Assert.Empty(log.Calls);
    }
}
