/*
 * Logs store updates by weapon id, with separate names for a first purchase and a level upgrade,
 * so a test can tell the two apart.
 */
using Code.Application.PlayerPresenters.WeaponPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakeWeaponStoreUpdater : WeaponStoreUpdater
{
    private readonly CallLog log;

    public FakeWeaponStoreUpdater(CallLog log)
    {
        this.log = log;
    }

    public void WeaponBought(string weaponId) => log.Add($"WeaponBought({weaponId})");

    public void WeaponLevelUpgraded(string weaponId) => log.Add($"WeaponLevelUpgraded({weaponId})");
}
