/*
 * Logs the enemy's death sound as a plain call name in the shared CallLog, without playing audio.
 */
using Code.Application.EnemyPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakeEnemySfx : IEnemySFX
{
    private readonly CallLog log;

    public FakeEnemySfx(CallLog log)
    {
        this.log = log;
    }

    public void PlayDeathSFX() => log.Add("PlayDeathSFX");
}
