/*
 * Writes each animation request to the shared log under its method name, so tests can compare
 * exact strings and order.
 */
using Code.Application.EnemyPresenters;
using WorldPositionDomain;

namespace Code.Application.Tests.Fakes;

public sealed class FakeEnemyAnimator : EnemyAnimator
{
    private readonly CallLog log;

    public FakeEnemyAnimator(CallLog log)
    {
        this.log = log;
    }

    public void PlayDeathAnimation() => log.Add("PlayDeathAnimation");

    public void PlayTakeDamageAnimation() => log.Add("PlayTakeDamageAnimation");

    /// <summary>
    /// No brackets here because CallLog.Of adds them, giving for example PlayMoveAnimation(3, 0,
    /// 4).
    /// </summary>
    public void PlayMoveAnimation(WorldPosition direction) => log.Add($"PlayMoveAnimation{CallLog.Of(direction)}");

    public void PlayIdleAnimation() => log.Add("PlayIdleAnimation");

    public void PlayAttackAnimation() => log.Add("PlayAttackAnimation");

    public void StopAttackAnimation() => log.Add("StopAttackAnimation");
}
