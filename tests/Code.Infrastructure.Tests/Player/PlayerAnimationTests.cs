/*
 * Tests the component that turns weapon, form, shot, strike and movement requests into animator
 * parameters and layer weights. Two real animators run small test controllers, one for the human
 * and one for the beast, under a single body. Some results are there as soon as the call returns
 * and are checked without a frame; those that follow a state or a clock need Frames first.
 */
using System.Numerics;
using Code.Domain;
using Code.Infrastructure.Player;
using Engine.Animation;
using Engine.Core;
using WorldPositionDomain;
using static Code.Infrastructure.Player.PlayerAnimatorParameters;

namespace Code.Infrastructure.Tests.Player;

public class PlayerAnimationTests
{
    /// <summary>
    /// A power of two, which a float holds exactly, so 64 frames add up to one second without
    /// rounding error.
    /// </summary>
    private const float FrameSeconds = 1f / 64f;

    private PlayerAnimation animation = null!;
    private Animator human = null!;
    private Animator beast = null!;
    private Transform leftHand = null!;
    private Transform rightHand = null!;

    public PlayerAnimationTests()
    {
        EngineLoop.Reset();
        SceneManager.LoadScene("AnimationTest", _ => Create());
    }

    [Fact]
    public void OnWakeUp_TheHumanHoldsAPistolStandingWithItsArmsUp()
    {
        // No frame has run and no weapon was chosen: the component's wake-up during the scene load
        // set these values. Gun type 1 with BodyValue1 is the pistol, 2 with BodyValue2 the rifle.
        Assert.Equal(1f, human.GetFloat(BodyValue1));
        Assert.Equal(1, human.GetInteger(GunType));
        Assert.Equal(1f, human.GetFloat(CrouchToStand));
        Assert.Equal(1f, human.GetFloat(ArmLift));
    }

    [Fact]
    public void ARifle_IsHeldAsARifle_AndTheHumanHoldsItAgainAfterTheBeastForm()
    {
        animation.ChangeWeaponAnimator(WeaponType.Rifle);

        Assert.Equal(2, human.GetInteger(GunType));
        // The other weapon's value has to go back to 0, or both poses would be on at once.
        Assert.Equal(0f, human.GetFloat(BodyValue1));
        Assert.Equal(1f, human.GetFloat(BodyValue2));
        Assert.Equal(new Vector3(-0.3f, 0f, 0.6f), leftHand.localPosition);
        Assert.Equal(new Vector3(0.3f, 0f, 0.2f), rightHand.localPosition);

        animation.ChangeToBeastAnimator();
        Frames(10);

        // The human model's state machine starts over while it is put away.
        human.Rebind();
        // No weapon is named here, so the component must remember the rifle and write its
        // parameters, and the raised arms, to the restarted animator again.
        animation.ChangeToHumanAnimator();

        Assert.Equal(2, human.GetInteger(GunType));
        Assert.Equal(1f, human.GetFloat(BodyValue2));
        Assert.Equal(1f, human.GetFloat(CrouchToStand));
        Assert.Equal(1f, human.GetFloat(ArmLift));

        // Going back proves the change works both ways, including the hand offsets.
        animation.ChangeWeaponAnimator(WeaponType.Pistol);
        Assert.Equal(1, human.GetInteger(GunType));
        Assert.Equal(1f, human.GetFloat(BodyValue1));
        Assert.Equal(0f, human.GetFloat(BodyValue2));
        Assert.Equal(new Vector3(-0.2f, 0f, 0.4f), leftHand.localPosition);
    }

    [Fact]
    public void AShot_AimsUntilTheAimStateIsOver()
    {
        animation.PlayShootAnimation();
        // The animator enters the aim state only when a frame runs.
        Frames(1);

        Assert.True(human.GetCurrentAnimatorStateInfo(UpperBodyLayer).IsName(AimState));
        Assert.True(human.GetBool(IsUsingWeapon));
        Assert.Equal(1f, human.GetFloat(IdleToAim));

        // The cast drops a fraction of a frame and the extra one steps past the end of the state:
        // 0.5 s, for example, would give 32 + 1 frames.
        Frames((int)(TestControllers.AimSeconds / FrameSeconds) + 1);

        Assert.False(human.GetBool(IsUsingWeapon));
        Assert.Equal(0f, human.GetFloat(IdleToAim));
    }

    [Fact]
    public void TheBeast_BlendsInItsUpperBodyForASecond_AndRaisesItForEachStrikeUntilTheStrikeEnds()
    {
        animation.ChangeToBeastAnimator();
        Assert.Equal(1f, beast.GetLayerWeight(UpperBodyLayer));
        // 63 frames are 63/64 s, just short of the second, and two more pass it. The frame that
        // falls exactly on the second is not tested.
        Frames(63);
        Assert.Equal(1f, beast.GetLayerWeight(UpperBodyLayer));
        Frames(2);
        Assert.Equal(0f, beast.GetLayerWeight(UpperBodyLayer));

        animation.AnimateBeastAttack();
        Frames(1);
        Assert.Equal(1f, beast.GetLayerWeight(UpperBodyLayer));
        Assert.True(beast.GetCurrentAnimatorStateInfo(UpperBodyLayer).IsName(BeastAttackState));

        // The strike lowers the layer when its state ends and not after the second used for the
        // change of form, so the wait is taken from the state's length.
        Frames((int)(TestControllers.AttackSeconds / FrameSeconds) + 1);
        Assert.Equal(0f, beast.GetLayerWeight(UpperBodyLayer));
    }

    /// <summary>
    /// Facing +X, forward is +X and right is -Z. A move of (2, 0, 0) is straight ahead; 0.5 along
    /// +Z is left, so X is -1 however short the move. For (-3, 5, 3) the height is left out and the
    /// flat part scaled to length 1, giving -0.707 both left and back. A purely vertical move
    /// counts as standing still.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 0.5f, -1f, 0f, 1f)]
    [InlineData(-3f, 5f, 3f, -0.70710677f, -0.70710677f, 1f)]
    [InlineData(0f, 3f, 0f, 0f, 0f, 0f)]
    public void AMove_IsAnimatedByItsDirectionRelativeToTheFacing(
        float dx, float dy, float dz, float movementX, float movementZ, float movementSpeed)
    {
        // The character faces +X, so its right is −Z.
        animation.transform.rotation = Rotations.Euler(0f, 90f, 0f);

        animation.AnimateMovement(new WorldPosition(dx, dy, dz));

        Assert.Equal(movementX, human.GetFloat(MovementX), 5);
        Assert.Equal(movementZ, human.GetFloat(MovementZ), 5);
        Assert.Equal(movementSpeed, human.GetFloat(MovementSpeed));
    }

    /// <summary>
    /// Runs as the scene's load callback, so the fields set after AddComponent are in place when
    /// the component wakes up and writes the first pose to the human animator.
    /// </summary>
    private void Create()
    {
        var body = new GameObject("Player");
        var humanModel = new GameObject("Human");
        humanModel.transform.SetParent(body.transform);
        var beastModel = new GameObject("Beast");
        beastModel.transform.SetParent(body.transform);
        human = humanModel.AddComponent<Animator>();
        human.runtimeAnimatorController = TestControllers.Human();
        beast = beastModel.AddComponent<Animator>();
        beast.runtimeAnimatorController = TestControllers.Beast();
        // The hands have no parent, so the local positions checked come from the offsets alone.
        leftHand = new GameObject("Left Hand").transform;
        rightHand = new GameObject("Right Hand").transform;
        animation = body.AddComponent<PlayerAnimation>();
        animation.humanAnimator = human;
        animation.beastAnimator = beast;
        animation.leftController = leftHand;
        animation.rightController = rightHand;
        // The four offsets differ, so a mix-up of hand or weapon shows in the position checks.
        animation.gunLeftOffset = new Vector3(-0.2f, 0f, 0.4f);
        animation.gunRightOffset = new Vector3(0.2f, 0f, 0.1f);
        animation.rifleLeftOffset = new Vector3(-0.3f, 0f, 0.6f);
        animation.rifleRightOffset = new Vector3(0.3f, 0f, 0.2f);
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(FrameSeconds);
        }
    }
}
