/*
 * Tests the record of balances, room transitions, laps and play time that spans stages. Update
 * methods change lists and counters, and the getters flatten them into text joined mostly by
 * underscores. Resource balances are kept as "name:amount" entries in a fixed order, which the
 * flattened text relies on because it drops the names. Transitions and their counts sit in two
 * parallel lists that must stay in step.
 */
using Code.Domain.SaveLoad;

namespace Code.Domain.Tests.SaveLoad;

public class CommonContextDataTests
{
    [Fact]
    public void NewRecord_GivesTheStartingBalancesAndNoTransitions()
    {
        var common = new CommonContextData();

        Assert.Equal("WeaponId1", common.GetItemsBalance());
        Assert.Equal("0_0_0_0_0", common.GetResourcesBalance());
        Assert.Equal("", common.GetTransitions());
        Assert.Equal("", common.GetTransitionCounts());
        Assert.Equal("", common.currencyBalance);
        Assert.Equal("", common.previousVersion);
    }

    /// <summary>
    /// The name is matched to an entry, and the entry is rewritten in place so its position holds.
    /// "metal" is an alias: it updates the "iron_bar" entry, and the stored name remains
    /// "iron_bar".
    /// </summary>
    [Theory]
    [InlineData("wood", 4, "wood:4", 0, "4_0_0_0_0")]
    [InlineData("stone", 7, "stone:7", 1, "0_7_0_0_0")]
    [InlineData("metal", 5, "iron_bar:5", 2, "0_0_5_0_0")]
    [InlineData("iron_bar", 6, "iron_bar:6", 2, "0_0_6_0_0")]
    [InlineData("runes", 12, "runes:12", 3, "0_0_0_12_0")]
    [InlineData("dark_orbs", 3, "dark_orbs:3", 4, "0_0_0_0_3")]
    public void UpdateResourcesBalance_ReplacesTheMatchingEntry(string type, int amount, string entry, int index, string balance)
    {
        var common = new CommonContextData();

        common.UpdateResourcesBalance(type, amount);

        Assert.Equal(entry, common.resourcesBalance[index]);
        Assert.Equal(balance, common.GetResourcesBalance());
    }

    /// <summary>
    /// Matching is exact: another letter case or a mere prefix such as "ston" finds no entry, and
    /// no new entry is appended.
    /// </summary>
    [Theory]
    [InlineData("gold")]
    [InlineData("Stone")]
    [InlineData("ston")]
    [InlineData("")]
    public void UpdateResourcesBalance_WithAnUnknownType_ChangesNothing(string type)
    {
        var common = new CommonContextData();

        common.UpdateResourcesBalance(type, 9);

        Assert.Equal(new[] { "wood:0", "stone:0", "iron_bar:0", "runes:0", "dark_orbs:0" }, common.resourcesBalance);
    }

    [Fact]
    public void UpdateResourcesBalance_ReportsTheNewTotalNotASum()
    {
        var common = new CommonContextData();

        common.UpdateResourcesBalance("metal", 5);
        // The second call passes a smaller total, so the result 2 shows replacement where adding
        // would give 7.
        common.UpdateResourcesBalance("metal", 2);

        Assert.Equal("0_0_2_0_0", common.GetResourcesBalance());
    }

    [Fact]
    public void UpdateItemsBalance_AppendsInUnlockOrderWithoutDuplicateCheck()
    {
        var common = new CommonContextData();

        common.UpdateItemsBalance("WeaponId3");
        common.UpdateItemsBalance("WeaponId3");

        Assert.Equal("WeaponId1_WeaponId3_WeaponId3", common.GetItemsBalance());
    }

    [Fact]
    public void Transitions_AThenBThenA_CountAPairOfDistinctTransitions()
    {
        var common = new CommonContextData();

        // The repeated "A" raises its existing count instead of adding an entry. Index 0 of both
        // lists belongs to "A", so the counts read 2 and 1.
        common.UpdateRoomTransition("A");
        common.UpdateRoomTransition("B");
        common.UpdateRoomTransition("A");

        Assert.Equal(new[] { "A", "B" }, common.transitions);
        Assert.Equal(new[] { 2, 1 }, common.transitionCounts);
        Assert.Equal("A B", common.GetTransitions());
        Assert.Equal("02_01", common.GetTransitionCounts());
    }

    [Fact]
    public void GetTransitionCounts_PadsToTwoDigitsButNeverCuts()
    {
        // This initializer adds to the record's existing list rather than assigning a new one; the
        // list starts empty, so it holds just these three counts.
        var common = new CommonContextData { transitionCounts = { 1, 12, 123 } };

        Assert.Equal("01_12_123", common.GetTransitionCounts());
    }

    [Fact]
    public void ResetTransitionData_EmptiesBothLists()
    {
        var common = new CommonContextData();
        common.UpdateRoomTransition("R1R2");

        common.ResetTransitionData();

        Assert.Empty(common.transitions);
        Assert.Empty(common.transitionCounts);
    }

    /// <summary>
    /// The lap is the number of finished stages divided by five, cut to a whole number: 4 gives 0,
    /// 5 to 9 give 1, 10 gives 2. The progress text appends it to the stage id.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "S1_0")]
    [InlineData(5, 1, "S1_1")]
    [InlineData(9, 1, "S1_1")]
    [InlineData(10, 2, "S1_2")]
    public void UpdateProgressLevel_StartsALapEveryFifthStageEnd(int stageEnds, int lap, string progressLevel)
    {
        var common = new CommonContextData();

        for (var i = 0; i < stageEnds; i++) common.UpdateProgressLevel();

        Assert.Equal(stageEnds, common.levelsCompleted);
        Assert.Equal(lap, common.lapNumber);
        Assert.Equal(progressLevel, common.GetProgressLevel("S1"));
    }

    [Fact]
    public void UpdateCurrencyBalance_WritesPlainDecimalText()
    {
        var common = new CommonContextData();

        common.UpdateCurrencyBalance(-1234567);

        // The text has no group separators, and the minus sign is kept.
        Assert.Equal("-1234567", common.currencyBalance);
    }

    [Fact]
    public void UpdateTotalTimePlayed_KeepsTheFractionAndTruncatesTheSeconds()
    {
        var common = new CommonContextData();

        common.UpdateTotalTimePlayed(1.75f);
        // Seconds are cut from the running total: 1.75 + 1.5 = 3.25 gives 3. Cutting each step
        // first would give 1 + 1 = 2 and lose time on every call.
        common.UpdateTotalTimePlayed(1.5f);

        Assert.Equal(3.25f, common.totalTimePlayed);
        Assert.Equal(3, common.totalSecondsPlayed);
    }
}
