/*
 * Logs the hit and death effects by name, so tests can place them among other ports' calls.
 */
using Code.Application.EnemyPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakeEnemyEffects : EnemyEffects
{
    private readonly CallLog log;

    public FakeEnemyEffects(CallLog log)
    {
        this.log = log;
    }

    public void PlayTakeDamageEffect() => log.Add("PlayTakeDamageEffect");

    public void PlayDeathEffect() => log.Add("PlayDeathEffect");
}
