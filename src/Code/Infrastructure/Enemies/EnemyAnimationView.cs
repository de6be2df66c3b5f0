using System.Numerics;
using Code.Application.EnemyPresenters;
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
    // A flat direction no longer than this counts as none.
    private const float MinDirectionLength = 0.00001f;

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
        var relative = GetRelativeDirection(new Vector3(direction.X, direction.Y, direction.Z));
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
        var flat = new Vector3(direction.X, 0f, direction.Z);
        var length = flat.Length();
        flat = length > MinDirectionLength ? flat / length : Vector3.Zero;
        return new Vector3(Vector3.Dot(flat, myTransform.right), 0f, Vector3.Dot(flat, myTransform.forward));
    }

    protected override void Awake()
    {
        myTransform = transform;
    }
}
