/*
 * Describes a weapon's rise in level by id, tier and both levels; the caller must note the old
 * level before the weapon changes.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"level_up_weapon": a weapon was levelled up.</summary>
public class LevelUpWeaponEvent : FlexEvent
{
    private const string WeaponIdKey = "weapon_id";
    private const string WeaponTierKey = "weapon_tier";
    private const string LevelOldKey = "level_old";
    private const string LevelNewKey = "level_new";

    public LevelUpWeaponEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetWeaponId(string weaponId) => RegisterParameter(WeaponIdKey, weaponId);

    public void SetWeaponTier(int weaponTier) => RegisterParameter(WeaponTierKey, weaponTier);

    /// <summary>
    /// For a rise from 2 to 3, pass 2 here and 3 to SetLevelNew; no difference is computed.
    /// </summary>
    public void SetLevelOld(int levelOld) => RegisterParameter(LevelOldKey, levelOld);

    public void SetLevelNew(int levelNew) => RegisterParameter(LevelNewKey, levelNew);
}
