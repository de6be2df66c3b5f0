namespace Code.Application.PlayerPresenters.WeaponPresenters;

/// <summary>What the store sells now, as the catalogue and the stage reached say.</summary>
public interface WeaponStoreOffers
{
    /// <summary>
    /// True when <paramref name="level"/> of <paramref name="weaponId"/> is what the store offers now: the
    /// catalogue's level of a weapon not owned or the one after it for an owned weapon, a level the weapon
    /// has, and one the stage reached makes available.
    /// </summary>
    bool IsOffered(string weaponId, int level);
}
