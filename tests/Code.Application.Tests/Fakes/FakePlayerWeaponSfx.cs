/*
 * Logs the shot sound in the shared CallLog, so its order against other shooting calls can be
 * checked.
 */
using Code.Application.PlayerPresenters.WeaponPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerWeaponSfx : PlayerWeaponSfx
{
    private readonly CallLog log;

    public FakePlayerWeaponSfx(CallLog log)
    {
        this.log = log;
    }

    public void PlayShootSound() => log.Add("PlayShootSound");
}
