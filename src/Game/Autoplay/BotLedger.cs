namespace Game.Autoplay;

/// <summary>
/// The bot's rules for spending, as plain arithmetic over what the bag holds and what each closed door it can
/// reach still misses (see <see cref="BotAmounts"/>).
///
/// A door is paid only when the bag covers every silo it still misses. A silo paces its draw so that a visit
/// takes the same couple of seconds whether it fills the door or not, so a part payment buys nothing but the
/// walk there and back, and standing in a door it cannot open leaves the bot idle at the room's edge; what is
/// deposited stays, so nothing is lost by waiting until the bag is full enough.
///
/// Rocks are kept for the doors that ask for rocks; only rocks beyond those go to the trader, and only while a
/// door wants runes the bag lacks. A trip is worth it when it buys every rune still wanted or at least
/// <see cref="TradeBatchRunes"/> of them.
/// </summary>
public static class BotLedger
{
    /// <summary>Rocks per rune at the trader post.</summary>
    public const int ExchangeCost = Code.Application.ResourcesSiloPresenters.TradeRocksForRunes.RocksPerRune;

    /// <summary>Runes (one second of trading) that make a trip worth it when the doors want more than that.</summary>
    public const int TradeBatchRunes = 5;

    /// <summary>True when the door misses something and the bag covers all of it.</summary>
    public static bool CanPay(in BotAmounts bag, in BotAmounts missing)
    {
        if (missing.IsEmpty) return false;
        for (var k = 0; k < BotAmounts.KindCount; k++)
        {
            var kind = (BotResource)k;
            if (missing[kind] > 0 && bag[kind] < missing[kind]) return false;
        }
        return true;
    }

    /// <summary>True while the bag still holds some kind the door misses: standing there still fills a silo.</summary>
    public static bool CanGiveAny(in BotAmounts bag, in BotAmounts missing)
    {
        for (var k = 0; k < BotAmounts.KindCount; k++)
        {
            var kind = (BotResource)k;
            if (missing[kind] > 0 && bag[kind] > 0) return true;
        }
        return false;
    }

    /// <summary>Runes the doors still miss beyond those in the bag.</summary>
    public static int RunesWanted(in BotAmounts bag, ReadOnlySpan<BotAmounts> doors)
    {
        var wanted = 0;
        for (var i = 0; i < doors.Length; i++) wanted += Math.Max(0, doors[i].runes);
        return Math.Max(0, wanted - bag.runes);
    }

    /// <summary>Rocks in the bag beyond those the doors still miss (may be negative).</summary>
    public static int SpareRocks(in BotAmounts bag, ReadOnlySpan<BotAmounts> doors)
    {
        var reserved = 0;
        for (var i = 0; i < doors.Length; i++) reserved += Math.Max(0, doors[i].rocks);
        return bag.rocks - reserved;
    }

    /// <summary>The errand to start now: the first door the bag can pay, else a trade worth a trip, else none.</summary>
    public static BotSpendPlan Choose(in BotAmounts bag, ReadOnlySpan<BotAmounts> doors, bool traderReachable)
    {
        for (var i = 0; i < doors.Length; i++)
        {
            if (CanPay(bag, doors[i])) return new BotSpendPlan(BotErrand.PayDoor, i);
        }
        if (!traderReachable) return BotSpendPlan.None;
        var runes = RunesWanted(bag, doors);
        if (runes == 0) return BotSpendPlan.None;
        var worthIt = ExchangeCost * Math.Min(runes, TradeBatchRunes);
        return SpareRocks(bag, doors) >= worthIt ? new BotSpendPlan(BotErrand.Trade) : BotSpendPlan.None;
    }

    /// <summary>True while trading still buys wanted runes without touching the rocks kept for doors.</summary>
    public static bool KeepTrading(in BotAmounts bag, ReadOnlySpan<BotAmounts> doors) =>
        RunesWanted(bag, doors) > 0 && SpareRocks(bag, doors) >= ExchangeCost;
}
