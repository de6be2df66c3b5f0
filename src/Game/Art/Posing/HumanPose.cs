using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Art.Animation;
using Game.Art.Characters;

namespace Game.Art.Posing;

/// <summary>
/// Poses the human body every frame from its animator, after the animator has advanced: a walk cycle that
/// follows "MovementX"/"MovementZ", the gun held at the hip, raised to aim while shooting (layer 1 in
/// "Aim", or "IdleToAim"), both hands reaching for the hand targets the animation component places per
/// weapon kind, and a kick at the start of each "Aim". "BodyValue2" (the rifle) shoulders the gun.
/// </summary>
public sealed class HumanPose : Behaviour
{
    /// <summary>Hand targets for a pistol, in the spine's space: right arm out, left hand under it.</summary>
    public static readonly Vector3 PistolRightHand = new(0.08f, 0.55f, 0.53f);
    public static readonly Vector3 PistolLeftHand = new(0.02f, 0.5f, 0.46f);

    /// <summary>Hand targets for a rifle: the right hand at the grip near the chest, the left on the fore-end.</summary>
    public static readonly Vector3 RifleRightHand = new(0.15f, 0.5f, 0.24f);
    public static readonly Vector3 RifleLeftHand = new(0.04f, 0.5f, 0.47f);

    private static readonly Vector3 PistolHoldRight = new(0.25f, 0.2f, 0.24f);
    private static readonly Vector3 RifleHoldRight = new(0.2f, 0.32f, 0.16f);
    private static readonly Vector3 RifleHoldLeft = new(0.0f, 0.34f, 0.4f);
    private static readonly Vector3 ArmZHint = Vector3.Normalize(new Vector3(0f, 1f, 1f));

    private static readonly int AimHash = Animator.StringToHash(PlayerAnimatorControllers.Aim);
    private static readonly int IdleToAimId = Animator.StringToHash(PlayerAnimatorControllers.IdleToAim);
    private static readonly int UsingWeaponId = Animator.StringToHash(PlayerAnimatorControllers.IsUsingWeapon);
    private static readonly int BodyValue2Id = Animator.StringToHash(PlayerAnimatorControllers.BodyValue2);

    // Degrees the muzzle points down at the hip, and climbs at the height of a shot's kick.
    private const float HoldPitchDegrees = 18f;
    private const float KickDegrees = 16f;

    // Seconds the gun stays up after the last shot, so steady fire does not flap the arm.
    private const float AimHoldSeconds = 0.7f;

    public Animator animator = null!;
    public Transform hips = null!;
    public Transform spine = null!;
    public Transform neck = null!;
    public Limb leftArm = null!;
    public Limb rightArm = null!;
    public Limb leftLeg = null!;
    public Limb rightLeg = null!;
    public Transform weaponHolder = null!;
    public Transform leftHandTarget = null!;
    public Transform rightHandTarget = null!;

    private readonly Gait gait = new(PlayerAnimatorControllers.HumanLocomotion, PlayerAnimatorControllers.HumanIdle);
    private float aim;
    private float aimHold;
    private float rifle;

    /// <summary>0 with the gun at the hip, 1 fully raised.</summary>
    public float aimAmount => aim;

    /// <summary>The walk as last read (for tests and the beast's twin).</summary>
    public Gait walk => gait;

    protected override void LateUpdate()
    {
        if (animator is null || animator.runtimeAnimatorController is null) return;
        var dt = Time.deltaTime;
        gait.Update(animator, dt);
        var arms = animator.GetLayerPose(1);
        var aiming = arms.stateNameHash == AimHash;
        if (aiming || animator.GetFloat(IdleToAimId) > 0.5f || animator.GetBool(UsingWeaponId)) aimHold = AimHoldSeconds;
        else aimHold -= dt;
        aim = Bones.Approach(aim, aimHold > 0f ? 1f : 0f, aimHold > 0f ? 16f : 4f, dt);
        rifle = Bones.Approach(rifle, animator.GetFloat(BodyValue2Id), 8f, dt);
        var kick = aiming ? Kick(arms.phase) : 0f;
        PoseLegsAndBody();
        PoseArms(kick);
    }

    // The kick of a shot: up fast in the first sixth of "Aim", eased back over the rest.
    private static float Kick(float phase)
    {
        const float rise = 0.15f;
        if (phase < rise) return phase / rise;
        var t = 1f - (phase - rise) / (1f - rise);
        return t * t;
    }

    private void PoseLegsAndBody()
    {
        var m = gait.amount;
        var s = MathF.Sin(gait.phase * MathF.Tau);
        var c = MathF.Cos(gait.phase * MathF.Tau);
        const float swing = 30f;
        // The leg swinging forward lifts its knee; both stay a little bent.
        leftLeg.Swing(gait.LegDirection(swing * s * m), gait.kneeFacing, 6f + 55f * MathF.Max(0f, c) * m);
        rightLeg.Swing(gait.LegDirection(-swing * s * m), gait.kneeFacing, 6f + 55f * MathF.Max(0f, -c) * m);
        var breath = MathF.Sin(gait.idlePhase * MathF.Tau) * (1f - m);
        hips.localPosition = new Vector3(0f, HumanModel.HipHeight - 0.02f + 0.05f * m * (0.5f - MathF.Abs(s)), 0f);
        // Lean into the walk; the shoulders counter the hips unless the gun is up.
        var lean = gait.direction * MathF.Tan((7f * m) * (MathF.PI / 180f));
        var up = Vector3.UnitY + lean + new Vector3(0f, 0f, 0.012f * breath);
        var twist = (8f * s * m * (1f - aim)) - 12f * rifle * aim;
        spine.localRotation = Bones.Along(-up, Vector3.UnitZ) * Rotations.Euler(0f, twist, 0f);
        neck.localRotation = Rotations.Euler(-4f * m, -twist * 0.8f, 0f);
    }

    private void PoseArms(float kick)
    {
        var m = gait.amount;
        var s = MathF.Sin(gait.phase * MathF.Tau);
        var holdRight = Vector3.Lerp(PistolHoldRight, RifleHoldRight, rifle) + new Vector3(0f, 0.02f * MathF.Abs(s) * m, 0f);
        var recoil = new Vector3(0f, 0.05f, -0.08f) * kick;
        var right = Vector3.Lerp(holdRight, rightHandTarget.localPosition, aim) + recoil;
        rightArm.Reach(right, new Vector3(1f, -1f, -0.5f), ArmZHint);
        var free = leftArm.rest + new Vector3(-0.06f, -0.52f + 0.04f * MathF.Abs(s) * m, -0.22f * s * m);
        var holdLeft = Vector3.Lerp(free, RifleHoldLeft, rifle);
        var left = Vector3.Lerp(holdLeft, leftHandTarget.localPosition, aim) + recoil * 0.6f;
        leftArm.Reach(left, new Vector3(-1f, -1f, -0.6f), ArmZHint);
        // The gun points where the body faces (the body turns to the target), low at the hip and level
        // when raised; the muzzle climbs with the kick.
        var pitch = Mathf.Lerp(HoldPitchDegrees, 0f, aim) - KickDegrees * kick;
        weaponHolder.rotation = transform.rotation * Rotations.Euler(pitch, 0f, 0f);
    }
}
