using System.Collections;
using System.Numerics;
using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Infrastructure.ExtensionMethods;
using Engine.Animation;
using Engine.Core;
using WorldPositionDomain;
using static Code.Infrastructure.Player.PlayerAnimatorParameters;

namespace Code.Infrastructure.Player;

/// <summary>
/// Drives the character's two animation state machines (human and beast) by the names in
/// <see cref="PlayerAnimatorParameters"/>. Sits on the object that turns with the character, whose right
/// and forward the walk parameters are measured along. The ends of a shot and of a beast strike are noticed
/// after the animators have advanced (late frame tick), whatever order the components run in.
/// </summary>
public class PlayerAnimation : Behaviour, PlayerAnimator
{
    private const int PistolGunType = 1;
    private const int RifleGunType = 2;
    private const float BeastBlendSeconds = 1f;

    /// <summary>The human model's state machine (scene value).</summary>
    public Animator humanAnimator = null!;

    /// <summary>The beast model's state machine (scene value).</summary>
    public Animator beastAnimator = null!;

    /// <summary>Hand targets moved per weapon kind (scene values; either may be absent).</summary>
    public Transform? leftController;

    public Transform? rightController;

    /// <summary>Local positions of the hand targets for pistols and for rifles (scene values).</summary>
    public Vector3 gunLeftOffset;

    public Vector3 gunRightOffset;

    public Vector3 rifleLeftOffset;

    public Vector3 rifleRightOffset;

    private Animator currentAnimator = null!;
    private int gunType = PistolGunType;
    private string bodyParameter = BodyValue1;
    private bool shotRunning;
    private bool attackRunning;

    public void AnimateMovement(WorldPosition newPosition)
    {
        var flat = newPosition.ToVector3().FlatUnitOrZero();
        var x = Vector3.Dot(flat, transform.right);
        var z = Vector3.Dot(flat, transform.forward);
        currentAnimator.SetFloat(MovementXId, x);
        currentAnimator.SetFloat(MovementZId, z);
        currentAnimator.SetFloat(MovementSpeedId, x != 0f || z != 0f ? 1f : 0f);
    }

    public void PlayShootAnimation()
    {
        humanAnimator.SetBool(IsUsingWeapon, true);
        humanAnimator.SetFloat(IdleToAim, 1f);
        humanAnimator.SetTrigger(ImmediateAim);
        shotRunning = true;
    }

    public void AnimateBeastAttack()
    {
        if (!HasUpperBody(currentAnimator))
        {
            return;
        }

        currentAnimator.SetLayerWeight(UpperBodyLayer, 1f);
        currentAnimator.Play(BeastAttackState, UpperBodyLayer);
        attackRunning = true;
    }

    public void ChangeToBeastAnimator()
    {
        currentAnimator = beastAnimator;
        SetUpperBodyWeight(currentAnimator, 1f);
        StartCoroutine(LowerUpperBodyAfterBlend());
    }

    public void ChangeToHumanAnimator()
    {
        currentAnimator = humanAnimator;
        currentAnimator.SetFloat(CrouchToStand, 1f);
        currentAnimator.SetFloat(ArmLift, 1f);
        currentAnimator.SetFloat(bodyParameter, 1f);
        currentAnimator.SetInteger(GunType, gunType);
    }

    public void ChangeWeaponAnimator(WeaponType type)
    {
        var rifle = type == WeaponType.Rifle;
        gunType = rifle ? RifleGunType : PistolGunType;
        bodyParameter = rifle ? BodyValue2 : BodyValue1;
        currentAnimator.SetInteger(GunType, gunType);
        humanAnimator.SetFloat(BodyValue1, rifle ? 0f : 1f);
        humanAnimator.SetFloat(BodyValue2, rifle ? 1f : 0f);
        PlaceHands(rifle ? rifleLeftOffset : gunLeftOffset, rifle ? rifleRightOffset : gunRightOffset);
    }

    protected override void Awake()
    {
        currentAnimator = humanAnimator;
        humanAnimator.SetFloat(BodyValue1, 1f);
        humanAnimator.SetInteger(GunType, PistolGunType);
        humanAnimator.SetFloat(CrouchToStand, 1f);
        humanAnimator.SetFloat(ArmLift, 1f);
    }

    protected override void LateUpdate()
    {
        if (shotRunning && !UpperBodyIn(currentAnimator, AimState))
        {
            humanAnimator.SetFloat(IdleToAim, 0f);
            humanAnimator.SetBool(IsUsingWeapon, false);
            shotRunning = false;
        }

        if (attackRunning && !UpperBodyIn(currentAnimator, BeastAttackState))
        {
            SetUpperBodyWeight(currentAnimator, 0f);
            attackRunning = false;
        }
    }

    private IEnumerator LowerUpperBodyAfterBlend()
    {
        yield return new WaitForSeconds(BeastBlendSeconds);
        SetUpperBodyWeight(currentAnimator, 0f);
    }

    private void PlaceHands(Vector3 left, Vector3 right)
    {
        if (leftController is not null)
        {
            leftController.localPosition = left;
        }

        if (rightController is not null)
        {
            rightController.localPosition = right;
        }
    }

    // A controller without an upper-body layer has nothing to weigh or play there.
    private static bool HasUpperBody(Animator animator) => animator.layerCount > UpperBodyLayer;

    private static void SetUpperBodyWeight(Animator animator, float weight)
    {
        if (HasUpperBody(animator))
        {
            animator.SetLayerWeight(UpperBodyLayer, weight);
        }
    }

    private static bool UpperBodyIn(Animator animator, string state) =>
        HasUpperBody(animator) && animator.GetCurrentAnimatorStateInfo(UpperBodyLayer).IsName(state);
}
