/*
 * Turns the animator's current state and phase into joint rotations and limb targets, computed
 * afresh in LateUpdate. ReadWalk runs first because the legs, trunk and arms all read the walk
 * amount and heading it eases. An EnemyMotion then carries attack, flinch and death to the three
 * posing methods, which add their offsets together rather than switch between whole poses. Only
 * the walk amount, the two phases and the heading persist between frames; the attack and death
 * timing comes from small curves at the end of the class.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Art.Posing;
using A = Game.Art.Enemies.EnemyAnimatorControllers;

namespace Game.Art.Enemies;

/// <summary>
/// Poses an enemy's body every frame from its animator, after the animator has advanced: a walk following
/// "HorizontalInput"/"VerticalInput" while "InputMagnitude" is up, an idle sway, the kind's attack (wind-up,
/// the blow at <see cref="EnemyAnimatorControllers.HitTime"/>, recovery), a flinch on a hit, and the death:
/// the knees give way and the body pitches forward onto the ground. Shapes come from <see cref="posture"/>.
/// </summary>
public sealed class EnemyPose : Behaviour
{
    /// <summary>
    /// Hashed once from the same constants the controller is built with, so state and parameter
    /// names cannot drift apart and each frame compares integers.
    /// </summary>
    private static readonly int WalkHash = Animator.StringToHash(A.Walk);
    private static readonly int IdleHash = Animator.StringToHash(A.Idle);
    private static readonly int AttackHash = Animator.StringToHash(A.Attack);
    private static readonly int HitHash = Animator.StringToHash(A.Hit);
    private static readonly int DeathHash = Animator.StringToHash(A.Death);
    private static readonly int MagnitudeId = Animator.StringToHash(A.InputMagnitude);
    private static readonly int HorizontalId = Animator.StringToHash(A.HorizontalInput);
    private static readonly int VerticalId = Animator.StringToHash(A.VerticalInput);
    private static readonly Vector3 ArmZHint = Vector3.Normalize(new Vector3(0f, 1f, 1f));

    public Animator animator = null!;

    /// <summary>The pivot at the feet the whole body falls about.</summary>
    public Transform body = null!;
    public Transform hips = null!;
    public Transform spine = null!;
    public Transform neck = null!;
    public Limb leftArm = null!;
    public Limb rightArm = null!;
    public Limb leftLeg = null!;
    public Limb rightLeg = null!;
    /// <summary>
    /// Per-kind shape of the movement: stride, hunch, hip height, arm reach and attack style are
    /// read from it every frame, so a change shows at once.
    /// </summary>
    public EnemyPosture posture = new();

    private float walkAmount;
    /// <summary>
    /// Phases are held while another state plays, so limbs and breath fade out from where they were
    /// instead of jumping to phase zero.
    /// </summary>
    private float walkPhase;
    private float idlePhase;
    private Vector3 heading = Vector3.UnitZ;

    /// <summary>0 standing to 1 in full stride (for tests).</summary>
    public float walking => walkAmount;

    protected override void LateUpdate()
    {
        // Without a controller or layer there is no state to read, so the body keeps its last
        // pose. Past this point the joints and limbs are used unchecked and must already be
        // assigned.
        if (animator is null || animator.runtimeAnimatorController is null || animator.layerCount == 0) return;
        var dt = Time.deltaTime;
        var layer = animator.GetLayerPose(0);
        var state = layer.stateNameHash;
        if (state == WalkHash) walkPhase = layer.phase;
        if (state == IdleHash) idlePhase = layer.phase;
        ReadWalk(dt);
        var motion = new EnemyMotion
        {
            attack = state == AttackHash ? layer.phase : -1f,
            flinch = state == HitHash ? MathF.Sin(layer.phase * MathF.PI) : 0f,
            death = state == DeathHash ? layer.phase : 0f,
        };
        PoseLegs(motion);
        PoseTrunk(motion);
        PoseArms(motion);
    }

    private void ReadWalk(float dt)
    {
        // The goal is all or nothing, at the same 0.5 threshold the controller uses between Idle
        // and Walk; the easing supplies the values between.
        var goal = animator.GetFloat(MagnitudeId) > 0.5f ? 1f : 0f;
        walkAmount = Bones.Approach(walkAmount, goal, 8f, dt);
        var x = animator.GetFloat(HorizontalId);
        var z = animator.GetFloat(VerticalId);
        // Standing keeps the last heading, so the legs settle the way they were going.
        if (x * x + z * z > 0.01f)
        {
            var wanted = Vector3.Normalize(new Vector3(x, 0f, z));
            // The exponential keeps the turning rate independent of frame rate: at 60 frames a
            // second about 15% of the gap closes per frame.
            var turned = Vector3.Lerp(heading, wanted, 1f - MathF.Exp(-10f * dt));
            // Nearly opposite headings can cancel to almost zero length, and normalising that
            // would put NaN into the legs.
            if (turned.LengthSquared() > 1e-6f) heading = Vector3.Normalize(turned);
        }
    }

    private void PoseLegs(in EnemyMotion m)
    {
        // The stride fades as the knees buckle, so a body killed in mid-walk stops stepping while
        // it sinks.
        var w = walkAmount * (1f - Buckle(m.death));
        var s = MathF.Sin(walkPhase * MathF.Tau);
        var c = MathF.Cos(walkPhase * MathF.Tau);
        var buckle = Buckle(m.death);
        // Knees give way first: thighs swing forward, shins fold back.
        var left = Leg(posture.stride * s * w + 55f * buckle);
        var right = Leg(-posture.stride * s * w + 55f * buckle);
        // Each shin gets its extra bend in the opposite half of the cycle, when its own cosine
        // term is positive; the constant 8 degrees keeps the knee from locking straight.
        leftLeg.Swing(left, Vector3.UnitZ, 8f + 50f * MathF.Max(0f, c) * w + 85f * buckle);
        rightLeg.Swing(right, Vector3.UnitZ, 8f + 50f * MathF.Max(0f, -c) * w + 85f * buckle);
        var bob = 0.05f * w * (0.5f - MathF.Abs(s));
        // Hips ride highest as the legs pass and lowest at full stride, 2.5 cm either way. At full
        // buckle they sink to 58% of their height.
        hips.localPosition = new Vector3(0f, posture.hipHeight * (1f - 0.42f * buckle) - 0.02f + bob, -0.12f * buckle);
        var fall = Fall(m.death);
        // Tipping starts at 0.2 of the death, when the knees are about 60% folded, and turns about
        // the feet.
        body.localRotation = Rotations.Euler(78f * fall, 0f, posture.lurch * s * w);
        body.localPosition = new Vector3(0f, 0f, 0.25f * fall);
    }

    /// <summary>
    /// Builds a direction at the given angle from straight down, along the heading: 45 degrees
    /// gives one down and one forward. The clamp stops stride plus buckle from nearing 90 degrees,
    /// where the tangent explodes.
    /// </summary>
    private Vector3 Leg(float swingDegrees) =>
        -Vector3.UnitY + heading * MathF.Tan(Math.Clamp(swingDegrees, -80f, 80f) * (MathF.PI / 180f));

    private void PoseTrunk(in EnemyMotion m)
    {
        var breath = MathF.Sin(idlePhase * MathF.Tau) * (1f - walkAmount);
        var lean = posture.hunch + EnemyPosture.WalkingStoop * walkAmount + 2f * breath - 20f * m.flinch + AttackLean(m.attack);
        // Only the one-armed chop turns the trunk; two-armed attacks stay square.
        var twist = m.attack >= 0f && posture.attack == EnemyAttackStyle.Chop ? -25f * Strike(m.attack) + 15f * WindUp(m.attack) : 0f;
        spine.localRotation = Rotations.Euler(lean, twist, 0f);
        // The neck undoes part of the twist and hunch, keeping the face more nearly forward.
        neck.localRotation = Rotations.Euler(-10f * m.flinch - EnemyPosture.NeckCounterHunch * posture.hunch, -0.6f * twist, posture.headTilt);
    }

    private float AttackLean(float t)
    {
        // The negative value means no attack, so it must not reach the curves as a time.
        if (t < 0f) return 0f;
        return posture.attack switch
        {
            EnemyAttackStyle.Lunge => -12f * WindUp(t) + 34f * Strike(t),
            EnemyAttackStyle.Slam => -10f * WindUp(t) + 26f * Strike(t),
            _ => -4f * WindUp(t) + 10f * Strike(t),
        };
    }

    private void PoseArms(in EnemyMotion m)
    {
        var s = MathF.Sin(walkPhase * MathF.Tau) * walkAmount;
        var limp = Buckle(m.death);
        var right = ArmTarget(rightArm, 1f, -s, m) + new Vector3(0f, 0.25f * m.flinch, -0.15f * m.flinch);
        var left = ArmTarget(leftArm, -1f, s, m) + new Vector3(0f, 0.25f * m.flinch, -0.15f * m.flinch);
        // Dying blends both arms to a still hang, complete once the knees have buckled.
        rightArm.Reach(Vector3.Lerp(right, Hanging(rightArm, 1f, 0f), limp), new Vector3(1f, -1f, -0.5f), ArmZHint);
        leftArm.Reach(Vector3.Lerp(left, Hanging(leftArm, -1f, 0f), limp), new Vector3(-1f, -1f, -0.5f), ArmZHint);
    }

    private Vector3 ArmTarget(Limb arm, float side, float stride, in EnemyMotion m)
    {
        // A reach of 0 hangs the arms, 1 holds them out in front, and values between mix the two.
        var rest = Vector3.Lerp(Hanging(arm, side, stride), Reaching(arm, side, stride), posture.reach);
        if (m.attack < 0f) return rest;
        var up = WindUp(m.attack);
        var strike = Strike(m.attack);
        var length = arm.upperLength + arm.lowerLength;
        switch (posture.attack)
        {
            // The left arm fails this guard and falls to the default, keeping its walking pose
            // while the right one chops.
            case EnemyAttackStyle.Chop when side > 0f:
                var raised = arm.rest + new Vector3(0.05f, 0.85f * length, -0.2f * length);
                var cut = arm.rest + new Vector3(-0.25f * length, -0.45f * length, 0.75f * length);
                // The inner blend raises the arm and the outer one overrides it with the blow; as
                // both curves return to 0, the arm comes back to rest. The other styles work
                // alike.
                return Vector3.Lerp(Vector3.Lerp(rest, raised, up), cut, strike);
            case EnemyAttackStyle.Lunge:
                var drawn = arm.rest + new Vector3(0.1f * side * length, 0.35f * length, 0.45f * length);
                var grab = arm.rest + new Vector3(-0.2f * side * length, -0.1f * length, 0.98f * length);
                return Vector3.Lerp(Vector3.Lerp(rest, drawn, up), grab, strike);
            case EnemyAttackStyle.Slam:
                var over = arm.rest + new Vector3(-0.3f * side * length, 0.9f * length, 0.1f * length);
                var hammer = arm.rest + new Vector3(-0.35f * side * length, -0.45f * length, 0.75f * length);
                return Vector3.Lerp(Vector3.Lerp(rest, over, up), hammer, strike);
            default:
                return rest;
        }
    }

    private static Vector3 Hanging(Limb arm, float side, float stride)
    {
        var length = arm.upperLength + arm.lowerLength;
        // Offsets scale with arm length, so one set of numbers fits every kind; side mirrors X.
        return arm.rest + new Vector3(0.08f * side * length, -0.93f * length, (0.1f + 0.35f * stride) * length);
    }

    private static Vector3 Reaching(Limb arm, float side, float stride)
    {
        var length = arm.upperLength + arm.lowerLength;
        return arm.rest + new Vector3(-0.08f * side * length, (-0.12f + 0.06f * stride) * length, 0.95f * length);
    }

    // Attack curves: 0 to 1 while winding up, then the blow snaps in around the hit and eases back out.
    private static float WindUp(float t) => Smooth(t / (A.HitTime - 0.1f)) * (1f - Smooth((t - A.HitTime + 0.1f) / 0.12f));

    /// <summary>
    /// Rises from 0.4 to full at the hit time of 0.5, when the damage event fires, holds to 0.65,
    /// then eases out by 1. Moving HitTime shifts both curves with the event.
    /// </summary>
    private static float Strike(float t) => Smooth((t - (A.HitTime - 0.1f)) / 0.1f) * (1f - Smooth((t - A.HitTime - 0.15f) / 0.35f));

    /// <summary>
    /// Complete at 0.35 of the death, about 0.42 s of its 1.2 s.
    /// </summary>
    private static float Buckle(float death) => Smooth(death / 0.35f);

    /// <summary>
    /// Runs from 0.2 to 0.75 of the death, so the body lies still for the last quarter.
    /// </summary>
    private static float Fall(float death) => Smooth((death - 0.2f) / 0.55f);

    /// <summary>
    /// Smoothstep with clamping: the curves above can pass times outside their span and get a flat
    /// 0 or 1. For example, 0.25 gives about 0.16.
    /// </summary>
    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
