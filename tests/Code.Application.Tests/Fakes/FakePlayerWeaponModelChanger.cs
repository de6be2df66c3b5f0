/*
 * Logs the weapon id whose model was requested, so a test can place the swap among the other equip
 * steps.
 */
using Code.Application.PlayerPresenters.WeaponPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerWeaponModelChanger : PlayerWeaponModelChanger
{
    private readonly CallLog log;

    public FakePlayerWeaponModelChanger(CallLog log)
    {
        this.log = log;
    }

    public void ChangeWeaponModel(string weaponId) => log.Add($"ChangeWeaponModel({weaponId})");
}
