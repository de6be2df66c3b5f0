using Code.Application.Analytics;
using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.FlexEvents;
using Code.Domain.Resources;
using Code.Domain.SaveLoad;

namespace Code.Application.ResourcesSiloPresenters;

/// <summary>
/// The trader post's trading while the character stands at it (5 rocks a rune, at most 10 runes a step), and
/// the one analytics event that sums up each visit.
/// </summary>
public class TradeRocksForRunes
{
    /// <summary>Rocks the trader takes for one rune.</summary>
    public const int RocksPerRune = 5;

    private const int MaxRunesPerStep = 10;
    private const string TraderPostInteractionEventName = "trader_post_interaction";
    private const string ResourceInId = "rocks";
    private const string ResourceOutId = "runes";

    private readonly RocksAndRunesTrader trader;
    private readonly PlayerBag playerBag;
    private readonly PlayerResourcesDisplayer resourcesDisplayer;
    private readonly ITraderPostEffects effects;
    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    // Runes traded during the current visit.
    private int tradedAmount;

    public TradeRocksForRunes(
        PlayerBag playerBag,
        PlayerResourcesDisplayer resourcesDisplayer,
        ITraderPostEffects effects,
        GameContext context,
        IAnalyticsProvider analytics)
    {
        trader = new RocksAndRunesTrader(RocksPerRune, MaxRunesPerStep);
        this.playerBag = playerBag;
        this.resourcesDisplayer = resourcesDisplayer;
        this.effects = effects;
        this.context = context;
        this.analytics = analytics;
    }

    /// <summary>One trading step with the frame time in seconds; shows the trade only when runes came out.</summary>
    public void Execute(float timeInSeconds)
    {
        var runes = trader.TradeResources(playerBag, timeInSeconds);
        if (runes.Amount <= 0) return;

        effects.DoTradeEffect();
        resourcesDisplayer.DisplaySouls(playerBag.Runes.Amount);
        resourcesDisplayer.DisplayRottenMeat(playerBag.rocks.Amount);
        tradedAmount += runes.Amount;
    }

    /// <summary>Ends a visit: logs it, also when nothing was traded, and starts the count again.</summary>
    public void StopTrade()
    {
        LogTradePostInteractionEvent();
        tradedAmount = 0;
    }

    public void LogTradePostInteractionEvent()
    {
        var interaction = new TraderPostInteractionEvent(TraderPostInteractionEventName);
        interaction.SetConversionRate(1d / trader.ExchangeCost);
        interaction.SetRoomId(context.RoomId);
        interaction.SetStageId(context.StageId);
        interaction.SetTradedAmount(tradedAmount);
        interaction.SetResourceInId(ResourceInId);
        interaction.SetResourceOutId(ResourceOutId);
        analytics.LogEvent(interaction);
    }
}
