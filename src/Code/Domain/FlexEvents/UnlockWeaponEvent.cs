/*
 * Records a weapon's first purchase by id and tier, under the same keys as LevelUpWeaponEvent, so
 * one weapon's events can be joined.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"unlock_weapon": a weapon was bought for the first time.</summary>
public class UnlockWeaponEvent : FlexEvent
{
    private const string WeaponIdKey = "weapon_id";
    private const string WeaponTierKey = "weapon_tier";

    public UnlockWeaponEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetWeaponId(string weaponId) => RegisterParameter(WeaponIdKey, weaponId);

    public void SetWeaponTier(int weaponTier) => RegisterParameter(WeaponTierKey, weaponTier);
}
