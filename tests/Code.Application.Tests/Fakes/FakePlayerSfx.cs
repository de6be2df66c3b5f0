/*
 * Logs the player's damage sound in the shared CallLog, where its place among other calls is
 * checked.
 */
using Code.Application.PlayerPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerSfx : IPlayerSFX
{
    private readonly CallLog log;

    public FakePlayerSfx(CallLog log)
    {
        this.log = log;
    }

    public void PlayDamageSFX() => log.Add("PlayDamageSFX");
}
