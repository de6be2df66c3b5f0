/*
 * Tests TradeRocksForRunes, which turns five rocks into one rune at a time while Execute is called
 * with the elapsed seconds. When a rune comes out, the effect plays first, then the new rune and
 * rock totals are shown. StopTrade ends the visit: it sends an analytics event with the runes
 * traded and the stage and room ids from the context, then starts the count again. The bag and
 * context are real, and the fakes share one CallLog.
 */
using Code.Application.ResourcesSiloPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.ResourcesSiloPresenters;

public class TradeRocksForRunesTests
{
    private const float Frame = 1f / 60f;

    private readonly CallLog log = new();
    private readonly PlayerBag bag = new();
    private readonly GameContext context = new() { StageId = "Stage02", RoomId = "Room_3" };
    private readonly FakeAnalyticsProvider analytics;
    private readonly TradeRocksForRunes action;

    public TradeRocksForRunesTests()
    {
        analytics = new FakeAnalyticsProvider(log);
        action = new TradeRocksForRunes(
            bag, new FakePlayerResourcesDisplayer(log), new FakeTraderPostEffects(log), context, analytics);
    }

    [Fact]
    public void Execute_ShowsATradeOnlyOnTheFrameARuneComesOut()
    {
        bag.AddRocks(1000);
        bag.AddRunes(3);
        var balances = new List<string>(context.CommonContextData.resourcesBalance);

        for (var frame = 0; frame < 5; frame++) action.Execute(Frame);
        Assert.Empty(log.Calls);

        // The sixth frame, at 0.1 seconds, brings the first rune: 3 + 1 = 4 runes and 1000 - 5 =
        // 995 rocks.
        action.Execute(Frame);

        Assert.Equal(new[] { "DoTradeEffect()", "DisplaySouls(4)", "DisplayRottenMeat(995)" }, log.Calls);
        // Unlike a deposit, a trade leaves the balances in the context as they were.
        Assert.Equal(balances, context.CommonContextData.resourcesBalance);
    }

    [Fact]
    public void Execute_WithTooFewRocks_ShowsNothingEver()
    {
        // One rock short of a rune. Neither ten seconds of frames nor one long step may touch the
        // 4 rocks, so no part payment is taken.
        bag.AddRocks(4);

        for (var frame = 0; frame < 600; frame++) action.Execute(Frame);
        action.Execute(2f);

        Assert.Empty(log.Calls);
        Assert.Equal(4, bag.rocks.Amount);
        Assert.Equal(0, bag.Runes.Amount);
    }

    /// <summary>
    /// The 120 frames make two seconds. 35 rocks run out after 35 / 5 = 7 runes, 4 rocks give none
    /// but the visit is still logged, and 1000 rocks would pay for 200 runes yet give only 10 here.
    /// </summary>
    [Theory]
    [InlineData(35, 7)]
    [InlineData(4, 0)]
    [InlineData(1000, 10)]
    public void StopTrade_LogsTheVisitWithTheRunesTraded(int rocks, int traded)
    {
        bag.AddRocks(rocks);
        for (var frame = 0; frame < 120; frame++) action.Execute(Frame);

        action.StopTrade();

        var visit = Assert.IsType<TraderPostInteractionEvent>(Assert.Single(analytics.Events));
        Assert.Equal("trader_post_interaction", visit.EventName);
        var parameters = visit.GetParameters();
        // Compares the keys in order, not just by name.
        Assert.Equal(
            new[] { "conversion_rate", "room_id", "stage_id", "traded_amount", "resource_in_id", "resource_out_id" },
            parameters.Keys);
        // One rune for five rocks is 0.2, sent as a double, while the traded amount is sent as an
        // integer.
        Assert.Equal(ParameterValue.FromDouble(0.2), parameters["conversion_rate"]);
        Assert.Equal(ParameterValue.FromText("Room_3"), parameters["room_id"]);
        Assert.Equal(ParameterValue.FromText("Stage02"), parameters["stage_id"]);
        Assert.Equal(ParameterValue.FromInt(traded), parameters["traded_amount"]);
        Assert.Equal(ParameterValue.FromText("rocks"), parameters["resource_in_id"]);
        Assert.Equal(ParameterValue.FromText("runes"), parameters["resource_out_id"]);
    }

    [Fact]
    public void StopTrade_StartsTheNextVisitFromNothing()
    {
        bag.AddRocks(1000);
        // One step of two seconds trades the same 10 runes as 120 single frames do.
        action.Execute(2f);
        action.StopTrade();

        // No Execute has run since the last stop, so this visit sends an event with 0 traded,
        // which shows that the count was cleared.
        action.StopTrade();
        action.Execute(2f);
        action.StopTrade();

        Assert.Equal(3, analytics.Events.Count);
        Assert.Equal(ParameterValue.FromInt(10), analytics.Events[0].GetParameterValue("traded_amount"));
        Assert.Equal(ParameterValue.FromInt(0), analytics.Events[1].GetParameterValue("traded_amount"));
        Assert.Equal(ParameterValue.FromInt(10), analytics.Events[2].GetParameterValue("traded_amount"));
    }
}
