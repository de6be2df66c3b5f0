/*
 * Tests AddResourcesToPlayerBag, which adds an amount of one kind to the bag, shows the new total
 * on the resource bar and reports earnings and balance to the GameContext. Bag and context are
 * real and the bar is a fake, so the log holds the display calls, while totals and reports are
 * read from the objects. A resource changes its name along the way: ResourceDto.Souls is Runes in
 * the bag and "runes" in the balance, and Wood is shown by DisplayBones.
 */
using Code.Application.PlayerPresenters;
using Code.Application.PlayerPresenters.DTOs;
using Code.Application.Tests.Fakes;
using Code.Domain;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.Resources;

public class AddResourcesToPlayerBagTests
{
    private readonly CallLog log = new();
    private readonly PlayerBag bag = new();
    private readonly GameContext context = new();
    private readonly AddResourcesToPlayerBag action;

    public AddResourcesToPlayerBagTests()
    {
        // The room ignores earnings until some time has been spent in it.
        context.RoomContext.UpdateSecondsSpent(1f);
        action = new AddResourcesToPlayerBag(bag, new FakePlayerResourcesDisplayer(log), context);
    }

    [Theory]
    [InlineData(ResourceDto.Wood, "DisplayBones(7)", "wood:7")]
    [InlineData(ResourceDto.Rocks, "DisplayRottenMeat(7)", "stone:7")]
    [InlineData(ResourceDto.DarkOrbs, "DisplayDarkOrbs(7)", "dark_orbs:7")]
    [InlineData(ResourceDto.Souls, "DisplaySouls(7)", "runes:7")]
    [InlineData(ResourceDto.Metal, "DisplayMetal(7)", "iron_bar:7")]
    public void Execute_ShowsTheNewTotalAndReportsEarningsAndBalanceUnderTheAnalyticsKey(
        ResourceDto kind, string display, string balance)
    {
        // A first amount of 2 makes the total differ from the 5 added next, so showing or
        // reporting 5 in place of 7 would fail.
        action.Execute(kind, 2);
        log.Clear();

        action.Execute(kind, 5);

        Assert.Equal(new[] { display }, log.Calls);
        Assert.Contains(balance, context.CommonContextData.resourcesBalance);
        Assert.Equal("", context.CommonContextData.currencyBalance);
    }

    [Fact]
    public void Execute_EarningsGoToTheRoomByKindWithRocksAsStone()
    {
        action.Execute(ResourceDto.Wood, 1);
        action.Execute(ResourceDto.Rocks, 5);
        action.Execute(ResourceDto.Metal, 3);
        action.Execute(ResourceDto.Souls, 4);
        action.Execute(ResourceDto.DarkOrbs, 2);

        // The order is wood, stone, metal, runes, dark orbs. The five amounts differ, so two
        // swapped kinds would show.
        Assert.Equal("1_5_3_4_2", context.RoomContext.ResourcesEarned);
        Assert.Equal(1, bag.Wood.Amount);
        Assert.Equal(5, bag.rocks.Amount);
        Assert.Equal(3, bag.metal.Amount);
        Assert.Equal(4, bag.Runes.Amount);
        Assert.Equal(2, bag.darkOrbs.Amount);
    }

    [Fact]
    public void Execute_Gold_ShowsItAndReportsEarningsAndTheCurrencyBalance()
    {
        action.Execute(ResourceDto.Gold, 6);
        action.Execute(ResourceDto.Gold, 4);

        // The bar gets the running total after each call, 6 and then 10. Gold has its own earnings
        // counter and balance, apart from the joined string used for the other kinds.
        Assert.Equal(new[] { "DisplayGold(6)", "DisplayGold(10)" }, log.Calls);
        Assert.Equal(10, context.RoomContext.goldEarned);
        Assert.Equal("10", context.CommonContextData.currencyBalance);
    }

    [Theory]
    [InlineData(ResourceDto.Gold, "DisplayGold(0)")]
    [InlineData(ResourceDto.Wood, "DisplayBones(0)")]
    [InlineData(ResourceDto.Rocks, "DisplayRottenMeat(0)")]
    [InlineData(ResourceDto.DarkOrbs, "DisplayDarkOrbs(0)")]
    [InlineData(ResourceDto.Souls, "DisplaySouls(0)")]
    [InlineData(ResourceDto.Metal, "DisplayMetal(0)")]
    public void Execute_OfNothing_StillShowsTheZeroTotalSoTheBarCanShowOrHideItsPanel(ResourceDto kind, string display)
    {
        // Returning early on zero would leave the bar with whatever it showed before.
        action.Execute(kind, 0);

        Assert.Equal(new[] { display }, log.Calls);
    }

    [Fact]
    public void Execute_ANegativeAmount_LowersTheTotalAndIsReportedAsItIs()
    {
        action.Execute(ResourceDto.Wood, 5);

        // The room's figure falls together with the bag, 5 - 2 = 3, so it is a net sum and not a
        // count of gains alone.
        action.Execute(ResourceDto.Wood, -2);

        Assert.Equal(3, bag.Wood.Amount);
        Assert.Equal("3_0_0_0_0", context.RoomContext.ResourcesEarned);
    }

    [Fact]
    public void Execute_AnUnknownKind_RaisesNamingTheParameterAndLeavesTheBag()
    {
        // C# does not check a cast from a number to an enum at run time, so the action itself has
        // to refuse a kind it does not handle.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => action.Execute((ResourceDto)6, 5));

        Assert.Equal("resourceType", error.ParamName);
        Assert.Empty(log.Calls);
        // One sum covers the six amounts of a new bag, so adding 5 to any of them before the
        // exception would show.
        Assert.Equal(0, bag.gold.Amount + bag.Wood.Amount + bag.rocks.Amount + bag.darkOrbs.Amount + bag.Runes.Amount + bag.metal.Amount);
    }

    [Fact]
    public void WithoutAContext_UsesAFreshOneOfItsOwn()
    {
        // The context argument can be left out. The gold still lands in the bag, but the context
        // held by this class hears nothing of it.
        var own = new AddResourcesToPlayerBag(bag, new FakePlayerResourcesDisplayer(log));

        own.Execute(ResourceDto.Gold, 3);

        Assert.Equal(3, bag.gold.Amount);
        Assert.Equal("", context.CommonContextData.currencyBalance);
    }
}
