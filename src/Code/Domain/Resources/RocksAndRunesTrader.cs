namespace Code.Domain.Resources;

/// <summary>
/// Turns rocks from the bag into runes at <see cref="ExchangeCost"/> rocks a rune, paced by banked trading
/// time. Single precision on purpose: the frame-by-frame pace depends on it.
/// </summary>
public class RocksAndRunesTrader
{
    private readonly int exchangeCost;
    private readonly int maxTradePerSecond;

    // Seconds of trading time banked; carries over between visits, lost only when rocks run short.
    private float oneSecondCounter;

    public RocksAndRunesTrader(int exchangeCost, int maxTradePerSecond)
    {
        this.exchangeCost = exchangeCost;
        this.maxTradePerSecond = maxTradePerSecond;
    }

    /// <summary>Rocks per rune.</summary>
    public int ExchangeCost => exchangeCost;

    /// <summary>
    /// One step of trading; returns a new <see cref="Runes"/> with the runes given in it. When the bag cannot
    /// pay for the whole step nothing is traded and the banked time is dropped.
    /// </summary>
    public Runes TradeResources(PlayerBag playerBag, float timeInSeconds)
    {
        oneSecondCounter += timeInSeconds;
        var runes = GetAmountToTrade(oneSecondCounter);
        var rocksNeeded = runes * exchangeCost;
        if (playerBag.rocks.Amount < rocksNeeded)
        {
            runes = 0;
            oneSecondCounter = 0f;
        }
        else
        {
            playerBag.SpendRocks(rocksNeeded);
            playerBag.AddRunes(runes);

            // Each rune costs 1/exchangeCost s of a counter that was multiplied by maxTradePerSecond: with
            // 5 and 10 that is a steady 5 runes a second.
            float spent = (float)runes / exchangeCost;
            oneSecondCounter -= spent;
        }

        return new Runes(runes);
    }

    /// <summary>Runes due for <paramref name="elapsedSeconds"/>, truncated, never more than the per-step cap.</summary>
    public int GetAmountToTrade(float elapsedSeconds)
    {
        float due = maxTradePerSecond * elapsedSeconds;
        return Math.Min((int)due, maxTradePerSecond);
    }
}
