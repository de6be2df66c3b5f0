/*
 * Tests a trader that turns rocks into runes as time passes, at five rocks a rune and with a cap
 * of ten runes a step. TradeResources banks the elapsed time, takes the rocks, puts the runes in
 * the bag and returns the step's runes as a separate object. Time too short for a rune is kept for
 * the next call, while time that made a rune due is dropped if the bag cannot pay.
 */
using Code.Domain.Resources;

namespace Code.Domain.Tests.Resources;

public class RocksAndRunesTraderTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every theory row starts
    /// with an empty bag and no banked time.
    /// </summary>
    private readonly RocksAndRunesTrader trader = new(5, 10);
    private readonly PlayerBag bag = new();

    [Fact]
    public void OneSecondOfFrames_GivesFiveRunesOnTheirFrames()
    {
        bag.AddRocks(1000);
        var runeFrames = new List<int>();

        for (var frame = 1; frame <= 60; frame++)
        {
            var runes = trader.TradeResources(bag, Frame);
            // The frame is recorded once per rune, so two runes in one frame would show up as a
            // repeated number.
            for (var i = 0; i < runes.Amount; i++) runeFrames.Add(frame);
        }

        // The first rune comes after 0.1 s, on frame 6; the later ones follow 12 or 13 frames
        // apart, about 0.2 s. Five runes cost 25 of the 1000 rocks.
        Assert.Equal(new[] { 6, 19, 31, 43, 55 }, runeFrames);
        Assert.Equal(975, bag.rocks.Amount);
        Assert.Equal(5, bag.Runes.Amount);
    }

    [Fact]
    public void ALongStep_GivesNoMoreThanTheCap()
    {
        bag.AddRocks(1000);

        // Two seconds would be worth 20 runes, but the cap of 10 holds, and only those 10 are paid
        // for: 50 rocks.
        var runes = trader.TradeResources(bag, 2f);

        Assert.Equal(10, runes.Amount);
        Assert.Equal(950, bag.rocks.Amount);
        Assert.Equal(10, bag.Runes.Amount);
    }

    [Theory]
    // rocks held, runes after ten seconds of frames, rocks left
    [InlineData(12, 2, 2)]
    [InlineData(4, 0, 4)]
    [InlineData(35, 7, 0)]
    [InlineData(0, 0, 0)]
    public void ABagThatCannotPayAStep_TradesNothingFromThenOn(int rocks, int runes, int rocksLeft)
    {
        bag.AddRocks(rocks);

        for (var frame = 0; frame < 600; frame++) trader.TradeResources(bag, Frame);
        // After the 600 frames one long step confirms that the remainder stays put: 12 rocks buy 2
        // runes and the last 2 rocks are never taken.
        trader.TradeResources(bag, 2f);

        Assert.Equal(runes, bag.Runes.Amount);
        Assert.Equal(rocksLeft, bag.rocks.Amount);
    }

    [Fact]
    public void AStepThatCannotBePaid_DropsTheBankedTime()
    {
        bag.AddRocks(4);
        // At 0.15 s one rune is due, but 4 rocks are one short of its price.
        trader.TradeResources(bag, 0.15f);
        bag.AddRocks(100);

        // Had the 0.15 s been kept, 0.05 s more would make a rune due.
        Assert.Equal(0, trader.TradeResources(bag, 0.05f).Amount);
        Assert.Equal(1, trader.TradeResources(bag, 0.05f).Amount);
    }

    [Fact]
    public void BankedTime_CarriesOverBetweenVisits()
    {
        bag.AddRocks(100);

        // Too short for a rune, so nothing is due and the 0.05 s stays banked; the next 0.05 s
        // completes the 0.1 s.
        trader.TradeResources(bag, 0.05f);

        Assert.Equal(1, trader.TradeResources(bag, 0.05f).Amount);
    }

    /// <summary>
    /// A rune is due for each full 0.1 s: 0.35 s gives 3 and 0.999 s gives 9. From 1 s on the cap
    /// of 10 applies.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.09f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.35f, 3)]
    [InlineData(0.999f, 9)]
    [InlineData(1f, 10)]
    [InlineData(7f, 10)]
    public void GetAmountToTrade_IsTruncatedAndCapped(float seconds, int runes)
    {
        Assert.Equal(runes, trader.GetAmountToTrade(seconds));
    }

    [Fact]
    public void TradeResources_ReturnsANewRunesEachStep()
    {
        bag.AddRocks(100);

        var first = trader.TradeResources(bag, 0.1f);
        // A step of zero seconds still returns an object, and the first result keeps its amount of
        // 1 afterwards.
        var second = trader.TradeResources(bag, 0f);

        Assert.NotSame(first, second);
        Assert.NotSame(bag.Runes, first);
        Assert.Equal(1, first.Amount);
        Assert.Equal(5, trader.ExchangeCost);
    }
}
