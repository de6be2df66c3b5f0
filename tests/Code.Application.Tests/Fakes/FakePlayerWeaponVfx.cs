/*
 * Logs the shot's visual effect in the shared CallLog, so its order against other calls can be
 * checked.
 */
using Code.Application.PlayerPresenters.WeaponPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerWeaponVfx : PlayerWeaponVfx
{
    private readonly CallLog log;

    public FakePlayerWeaponVfx(CallLog log)
    {
        this.log = log;
    }

    public void PlayShootEffect() => log.Add("PlayShootEffect");
}
