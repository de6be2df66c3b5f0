/*
 * Checks BotLedger's decisions as plain arithmetic, with no world loaded. Amounts and Doors turn
 * the short texts of the rows into a bag and a list of what each door still misses, and the tests
 * pass these to Choose, KeepTrading and CanGiveAny. AutoplayPayingTests fills its bag through the
 * same Amounts, so a change to the notation reaches those tests as well.
 */
using Game.Autoplay;

namespace Game.Tests.Autoplay;

/// <summary>
/// What the bot spends on, from what the bag holds and what the doors it can reach still miss. Amounts are
/// written short: r rocks, w wood, d dark orbs, u runes, m metal ("r40 w30"); doors are split by '|'.
/// </summary>
public class BotLedgerTests
{
    /// <summary>
    /// The first door the bag pays in full wins. Otherwise a trade is chosen only with a trader at
    /// hand and spare rocks for all the missing runes, at 5 rocks each, after the rocks the doors
    /// need are set aside. With "r40 w30|u5", 65 rocks leave 25 for 5 runes and trade; with "r40
    /// w30|u10", 60 leave 20 where 50 are needed, so nothing is done.
    /// </summary>
    [Theory]
    [InlineData("r40", "r40", true, "PayDoor 0")]
    [InlineData("r41 w3", "r40", true, "PayDoor 0")]
    [InlineData("r39", "r40", true, "None")]
    [InlineData("r60 w10", "r40 w30", true, "None")]
    [InlineData("r40 w30", "r40 w30", false, "PayDoor 0")]
    [InlineData("d5 m3", "d5 m3", false, "PayDoor 0")]
    [InlineData("d5 m2", "d5 m3", false, "None")]
    [InlineData("r20", "r40 w30|r20", false, "PayDoor 1")]
    [InlineData("r40 w30", "r40 w30|r20", false, "PayDoor 0")]
    [InlineData("r99 w99", "", true, "None")]
    [InlineData("r50", "u10", true, "Trade")]
    [InlineData("r50", "u10", false, "None")]
    [InlineData("r50 u10", "u10", true, "PayDoor 0")]
    [InlineData("r50 u4", "u10", true, "Trade")]
    [InlineData("r12", "u1", true, "Trade")]
    [InlineData("r4", "u1", true, "None")]
    [InlineData("r40", "r40 w30|u5", true, "None")]
    [InlineData("r65", "r40 w30|u5", true, "Trade")]
    [InlineData("r60", "r40 w30|u10", true, "None")]
    [InlineData("r20", "r10 u2", true, "Trade")]
    [InlineData("r19", "r10 u2", true, "None")]
    [InlineData("r10 u2", "r10 u2", true, "PayDoor 0")]
    public void Choose_FromTheBagAndWhatTheDoorsMiss_GivesTheErrand(string bag, string doors, bool trader, string expected)
    {
        var needs = Doors(doors);

        var plan = BotLedger.Choose(Amounts(bag), needs, trader);

        Assert.Equal(expected, plan.ToString());
    }

    /// <summary>
    /// Here one more affordable rune is enough, unlike in Choose, which wants the whole purchase
    /// covered: against "r40|u10", 45 rocks leave 5 spare and go on, 44 leave 4 and stop. It also
    /// stops once the runes are all there.
    /// </summary>
    [Theory]
    [InlineData("r30 u5", "u10", true)]
    [InlineData("r5 u9", "u10", true)]
    [InlineData("r4 u5", "u10", false)]
    [InlineData("r100 u10", "u10", false)]
    [InlineData("r44", "r40|u10", false)]
    [InlineData("r45", "r40|u10", true)]
    [InlineData("r100", "r40 w30", false)]
    public void KeepTrading_WhileWantedRunesCanStillBeBoughtFromSpareRocks(string bag, string doors, bool expected) =>
        Assert.Equal(expected, BotLedger.KeepTrading(Amounts(bag), Doors(doors)));

    /// <summary>
    /// Any part of any missing kind counts: 1 rune will do where 2 are missing, but wood is no help
    /// to a door that wants rocks.
    /// </summary>
    [Theory]
    [InlineData("r5", "r40", true)]
    [InlineData("w5", "r40", false)]
    [InlineData("w5 r0", "r40 w30", true)]
    [InlineData("r9 w9", "", false)]
    [InlineData("u1", "r3 u2", true)]
    public void CanGiveAny_WhileTheBagHoldsSomeKindTheDoorMisses(string bag, string missing, bool expected) =>
        Assert.Equal(expected, BotLedger.CanGiveAny(Amounts(bag), Amounts(missing)));

    internal static BotAmounts Amounts(string text)
    {
        var amounts = new BotAmounts();
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // An unknown letter throws, so a mistyped row fails and is not read as an empty bag.
            var kind = part[0] switch
            {
                'r' => BotResource.Rocks,
                'w' => BotResource.Wood,
                'd' => BotResource.DarkOrbs,
                'u' => BotResource.Runes,
                'm' => BotResource.Metal,
                _ => throw new ArgumentException($"Unknown kind in '{part}'."),
            };
            // Sets the amount and does not add to it, so a kind written twice keeps the last
            // number.
            amounts[kind] = int.Parse(part[1..], System.Globalization.CultureInfo.InvariantCulture);
        }
        return amounts;
    }

    /// <summary>
    /// Splitting an empty text would give one empty part, which is a door that misses nothing; the
    /// check makes it no doors at all.
    /// </summary>
    private static BotAmounts[] Doors(string text) =>
        text.Length == 0 ? [] : Array.ConvertAll(text.Split('|'), Amounts);
}
