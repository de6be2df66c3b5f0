using WorldPositionDomain;

namespace Code.Application.EnemyPresenters;

/// <summary>An enemy body's animations.</summary>
public interface EnemyAnimator
{
    void PlayDeathAnimation();

    void PlayTakeDamageAnimation();

    /// <summary>
    /// Walks; <paramref name="direction"/> is the unnormalised offset towards the player. The caller refills
    /// the same instance every frame: read it during the call, copy it to keep it.
    /// </summary>
    void PlayMoveAnimation(WorldPosition direction);

    void PlayIdleAnimation();

    void PlayAttackAnimation();

    void StopAttackAnimation();
}
