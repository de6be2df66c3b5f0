using Code.Application.EnemyPresenters;
using WorldPositionDomain;

namespace Code.Application.Tests.Fakes;

/// <summary>An enemy body's per-frame ports that record nothing, so a test can count the bytes a frame allocates.</summary>
public sealed class SilentEnemyBody : EnemyNavigator, EnemyAnimator, EnemyAttacker
{
    public WorldPosition ViewPosition { get; } = new(0f, 0f, 0f);

    public int Frames { get; private set; }

    public void SetDestination(WorldPosition destination, WorldPosition currentPosition) => Frames++;

    public WorldPosition GetViewPosition() => ViewPosition;

    public void PlayDeathAnimation()
    {
    }

    public void PlayTakeDamageAnimation()
    {
    }

    public void PlayMoveAnimation(WorldPosition direction)
    {
    }

    public void PlayIdleAnimation()
    {
    }

    public void PlayAttackAnimation()
    {
    }

    public void StopAttackAnimation()
    {
    }

    public void AttackPlayer(int damage)
    {
    }
}
