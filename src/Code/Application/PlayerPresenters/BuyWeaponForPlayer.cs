using Code.Application.Analytics;
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Domain;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;

namespace Code.Application.PlayerPresenters;

/// <summary>
/// Buys a weapon, or the next level of an owned one, with the bag's gold: the gold is taken and shown, the
/// weapon is unlocked or its figures raised, the store list records it (and equips it), and the purchase is
/// reported. One instance per store row.
/// </summary>
public class BuyWeaponForPlayer
{
    private const string UnlockWeaponEventName = "unlock_weapon";
    private const string LevelUpWeaponEventName = "level_up_weapon";
    private const string SpendVirtualCurrencyEventName = "spend_virtual_currency";
    private const string CurrencyName = "gold";
    private const string ItemIdPrefix = "buy_weapon_";
    private const int WeaponTier = -1;

    private readonly Player player;
    private readonly PlayerBag playerBag;
    private readonly WeaponStoreUpdater storeUpdater;
    private readonly PlayerResourcesDisplayer resourcesDisplayer;
    private readonly IAnalyticsProvider analytics;
    private readonly GameContext context;
    private readonly WeaponStoreOffers offers;

    public BuyWeaponForPlayer(
        Player player,
        PlayerBag playerBag,
        WeaponStoreUpdater storeUpdater,
        PlayerResourcesDisplayer resourcesDisplayer,
        IAnalyticsProvider analytics,
        GameContext context,
        WeaponStoreOffers offers)
    {
        this.player = player;
        this.playerBag = playerBag;
        this.storeUpdater = storeUpdater;
        this.resourcesDisplayer = resourcesDisplayer;
        this.analytics = analytics;
        this.context = context;
        this.offers = offers;
    }

    /// <summary>
    /// Buys <paramref name="weapon"/> (at the level it carries) for <paramref name="price"/> gold. Too little
    /// gold, or a level the store does not offer (past the weapon's last, or for a later stage), buys nothing:
    /// a level past the last would break every later read of the weapon's figures and the next save.
    /// </summary>
    public void Execute(Weapon weapon, int price)
    {
        if (playerBag.gold.Amount < price || !offers.IsOffered(weapon.Id, weapon.Level))
        {
            return;
        }

        playerBag.SpendGold(price);
        resourcesDisplayer.DisplayGold(playerBag.gold.Amount);
        context.CommonContextData.UpdateCurrencyBalance(playerBag.gold.Amount);
        if (player.UnlockedWeapons.HasWeapon(weapon.Id))
        {
            player.UnlockedWeapons.UpdateWeapon(weapon.Id, weapon.Damage, weapon.FireRateInSeconds);
            storeUpdater.WeaponLevelUpgraded(weapon.Id);
            LogLevelUpWeapon(weapon);
        }
        else
        {
            player.UnlockedWeapons.UnlockWeapon(weapon);
            storeUpdater.WeaponBought(weapon.Id);
            context.CommonContextData.UpdateItemsBalance(weapon.Id);
            LogUnlockWeapon(weapon);
        }

        LogSpendVirtualCurrency(weapon, price);
    }

    public void LogLevelUpWeapon(Weapon weapon)
    {
        var levelUp = new LevelUpWeaponEvent(LevelUpWeaponEventName);
        levelUp.SetWeaponId(weapon.Id);
        levelUp.SetWeaponTier(WeaponTier);
        levelUp.SetLevelOld(weapon.Level - 1);
        levelUp.SetLevelNew(weapon.Level);
        analytics.LogEvent(levelUp);
    }

    public void LogUnlockWeapon(Weapon weapon)
    {
        var unlock = new UnlockWeaponEvent(UnlockWeaponEventName);
        unlock.SetWeaponId(weapon.Id);
        unlock.SetWeaponTier(WeaponTier);
        analytics.LogEvent(unlock);
    }

    public void LogSpendVirtualCurrency(Weapon weapon, int price)
    {
        var spend = new SpendVirtualCurrencyEvent(SpendVirtualCurrencyEventName);
        spend.SetVirtualCurrencyName(CurrencyName);
        spend.SetVirtualCurrencyAmount(price);
        spend.SetItemId(ItemIdPrefix + weapon.Id);
        analytics.LogEvent(spend);
    }
}
