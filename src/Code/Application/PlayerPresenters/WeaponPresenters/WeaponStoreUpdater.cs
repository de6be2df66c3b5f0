namespace Code.Application.PlayerPresenters.WeaponPresenters;

/// <summary>The store list after a purchase: records it in the catalogue, rebuilds the rows and equips the weapon.</summary>
public interface WeaponStoreUpdater
{
    /// <summary>A weapon the player did not own was bought.</summary>
    void WeaponBought(string weaponId);

    /// <summary>The next level of an owned weapon was bought.</summary>
    void WeaponLevelUpgraded(string weaponId);
}
