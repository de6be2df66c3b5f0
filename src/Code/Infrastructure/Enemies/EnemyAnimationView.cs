using System.Numerics;
using Code.Application.EnemyPresenters;
using Code.Infrastructure.ExtensionMethods;
using Engine.Animation;
using Engine.Core;
using WorldPositionDomain;
using static Code.Infrastructure.Enemies.EnemyAnimatorParameters;

namespace Code.Infrastructure.Enemies;

/// <summary>
/// Drives the body's animation state machine by the names in <see cref="EnemyAnimatorParameters"/>. Sits on
/// the body's root, whose right and forward the walk parameters are measured along.
/// </summary>
public class EnemyAnimationView : Behaviour, EnemyAnimator
{
    /// <summary>The body's state machine (scene value; on the model child, beside the damage dealer).</summary>
    public Animator animator = null!;

    public Transform myTransform = null!;

    public void PlayDeathAnimation() => animator.SetBool(IsDeadId, true);

    public void PlayTakeDamageAnimation()
    {
        animator.SetTrigger(IsTakingDamageId);
        animator.SetBool(IsAttackingId, false);
    }

    public void PlayMoveAnimation(WorldPosition direction)
    {
        var relative = GetRelativeDirection(direction.ToVector3());
        animator.SetFloat(HorizontalInputId, relative.X);
        animator.SetFloat(VerticalInputId, relative.Z);
        animator.SetFloat(InputMagnitudeId, relative.Length() > 0f ? 1f : 0f);
    }

    public void PlayIdleAnimation() => animator.SetFloat(InputMagnitudeId, 0f);

    public void PlayAttackAnimation() => animator.SetBool(IsAttackingId, true);

    public void StopAttackAnimation() => animator.SetBool(IsAttackingId, false);

    /// <summary>The flat walking direction in the body's own frame: (along right, 0, along forward).</summary>
    public Vector3 GetRelativeDirection(Vector3 direction)
    {
        var flat = direction.FlatUnitOrZero();
        return new Vector3(Vector3.Dot(flat, myTransform.right), 0f, Vector3.Dot(flat, myTransform.forward));
    }

    protected override void Awake()
    {
        myTransform = transform;
    }
}
