/*
 * Checks a weapon purchase from the gold check to the analytics events, both for a new weapon and
 * for a higher level of an owned one. A purchase needs enough gold and an offer for that exact id
 * and level; without either, nothing changes. On success the bag, the player's weapons and the
 * saved balances are updated. One log is shared by the displayer, store and analytics fakes, so
 * the call lists fix the order across all three.
 */
using Code.Application.PlayerPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.PlayerPresenters;

public class BuyWeaponForPlayerTests
{
    private readonly CallLog log = new();
    private readonly Player player = new();
    private readonly PlayerBag bag = new();
    private readonly GameContext context = new();
    private readonly FakeAnalyticsProvider analytics;
    private readonly FakeWeaponStoreOffers offers = new();
    private readonly BuyWeaponForPlayer action;

    public BuyWeaponForPlayerTests()
    {
        // Analytics shares the log but also keeps its events, so tests can check their parameters
        // and not just their names.
        analytics = new FakeAnalyticsProvider(log);
        action = new BuyWeaponForPlayer(
            player, bag, new FakeWeaponStoreUpdater(log), new FakePlayerResourcesDisplayer(log), analytics, context, offers);
    }

    [Fact]
    public void Execute_ANewWeaponFor250Gold_UnlocksIt_ShowsTheGold_AndLogsUnlockThenSpend()
    {
        bag.AddGold(260);
        // Read before the purchase, because the test expects an addition to whatever the balance
        // already held.
        var items = context.CommonContextData.GetItemsBalance();
        var shotgun = new Weapon("WeaponId_2", 4, 0.9f, WeaponType.Pistol, 1);
        // Without this entry the store fake refuses the purchase; the level must match the
        // weapon's own.
        offers.Offered.Add(("WeaponId_2", 1));

        action.Execute(shotgun, 250);

        Assert.Equal(
            ["DisplayGold(10)", "WeaponBought(WeaponId_2)", "LogEvent(unlock_weapon)", "LogEvent(spend_virtual_currency)"],
            log.Calls);
        // The player's collection holds the very weapon passed in, not a copy.
        Assert.Same(shotgun, player.UnlockedWeapons.Weapons["WeaponId_2"]);
        Assert.Equal(10, bag.gold.Amount);
        // The saved balance is text and follows the bag: 260 - 250 = 10.
        Assert.Equal("10", context.CommonContextData.currencyBalance);
        Assert.Equal(items + "_WeaponId_2", context.CommonContextData.GetItemsBalance());
        Assert.Equal(
            [("weapon_id", "WeaponId_2"), ("weapon_tier", "-1")],
            Parameters(analytics.Events[0]));
        Assert.Equal(
            [("virtual_currency_name", "gold"), ("value", "250"), ("item_name", "buy_weapon_WeaponId_2")],
            Parameters(analytics.Events[1]));
    }

    [Fact]
    public void Execute_LevelThreeOfAnOwnedWeapon_RaisesItsFigures_AndLogsOldTwoNewThree()
    {
        bag.AddGold(500);
        var items = context.CommonContextData.GetItemsBalance();
        // Owning level 2 first turns the purchase into an upgrade, and the event's "level_old"
        // comes from here.
        player.UnlockedWeapons.UnlockWeapon(new Weapon("WeaponId_3", 6, 1.2f, WeaponType.Rifle, 2));
        offers.Offered.Add(("WeaponId_3", 3));

        action.Execute(new Weapon("WeaponId_3", 9, 1.0f, WeaponType.Rifle, 3), 300);

        Assert.Equal(
            ["DisplayGold(200)", "WeaponLevelUpgraded(WeaponId_3)", "LogEvent(level_up_weapon)", "LogEvent(spend_virtual_currency)"],
            log.Calls);
        var owned = player.UnlockedWeapons.Weapons["WeaponId_3"];
        // The owned entry takes the figures of the bought level: damage goes from 6 to 9 and the
        // fire interval from 1.2 to 1.0 seconds.
        Assert.Equal((9, 1.0f, WeaponType.Rifle), (owned.Damage, owned.FireRateInSeconds, owned.Type));
        Assert.Equal(
            [("weapon_id", "WeaponId_3"), ("weapon_tier", "-1"), ("level_old", "2"), ("level_new", "3")],
            Parameters(analytics.Events[0]));
        // A level-up adds no new item, so the items balance stays as it was, unlike with a first
        // purchase.
        Assert.Equal(items, context.CommonContextData.GetItemsBalance());
    }

    /// <summary>
    /// Each case breaks one condition: 99 gold is one short of the price of 100 though the level is
    /// offered, while 500 is plenty but there is no offer.
    /// </summary>
    [Theory]
    [InlineData(99, true)]
    [InlineData(500, false)]
    public void Execute_WithTooLittleGold_OrALevelTheStoreDoesNotOffer_BuysNothing(int gold, bool offered)
    {
        bag.AddGold(gold);
        // Read after the gold is added, so the last assertion isolates what the refused purchase
        // did.
        var balance = context.CommonContextData.currencyBalance;
        // Not offered: a level past the weapon's last, or one for a later stage (the store's own rule).
        if (offered) offers.Offered.Add(("WeaponId_2", 1));

        action.Execute(new Weapon("WeaponId_2", 4, 0.9f, WeaponType.Pistol, 1), 100);

        Assert.Empty(log.Calls);
        Assert.Equal(gold, bag.gold.Amount);
        Assert.False(player.UnlockedWeapons.HasWeapon("WeaponId_2"));
        Assert.Equal(balance, context.CommonContextData.currencyBalance);
    }

    /// <summary>
    /// Flattens the parameters into name and text pairs in enumeration order, so one comparison
    /// checks names, values and order.
    /// </summary>
    private static List<(string, string)> Parameters(FlexEvent flexEvent)
    {
        var list = new List<(string, string)>();
        foreach (var entry in flexEvent.GetParameters()) list.Add((entry.Key, entry.Value.ToString()));
        return list;
    }
}
