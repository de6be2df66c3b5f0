using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Art.Animation;
using Game.Art.Characters;

namespace Game.Art.Posing;

/// <summary>
/// Poses the beast from its animator: a heavy, bent-kneed walk following "MovementX"/"MovementZ" with the
/// long arms swinging, and whatever layer 1 shows laid over it by that layer's weight — the double strike
/// ("WW Attack Double": right claw, then left, the trunk twisting into each) or, while layer 1 rests, a roar
/// with the arms thrown wide (the animation component shows it for the first second after turning).
/// </summary>
public sealed class BeastPose : Behaviour
{
    private static readonly int AttackHash = Animator.StringToHash(PlayerAnimatorControllers.BeastAttack);
    private static readonly Vector3 ArmZHint = Vector3.Normalize(new Vector3(0f, 0.3f, 1f));

    public Animator animator = null!;
    public Transform hips = null!;
    public Transform spine = null!;
    public Transform neck = null!;
    public Limb leftArm = null!;
    public Limb rightArm = null!;
    public Limb leftLeg = null!;
    public Limb rightLeg = null!;

    private readonly Gait gait = new(PlayerAnimatorControllers.BeastLocomotion, PlayerAnimatorControllers.BeastIdle);
    private float overlay;

    public Gait walk => gait;

    protected override void LateUpdate()
    {
        if (animator is null || animator.runtimeAnimatorController is null || animator.layerCount < 2) return;
        var dt = Time.deltaTime;
        gait.Update(animator, dt);
        var upper = animator.GetLayerPose(1);
        // Eased, so a weight that jumps to 0 or 1 does not snap the arms.
        overlay = Bones.Approach(overlay, upper.weight, 14f, dt);
        var striking = upper.stateNameHash == AttackHash;
        PoseLegs();
        PoseTrunkAndArms(striking, upper.phase);
    }

    private void PoseLegs()
    {
        var m = gait.amount;
        var s = MathF.Sin(gait.phase * MathF.Tau);
        var c = MathF.Cos(gait.phase * MathF.Tau);
        const float swing = 26f;
        // Bent knees even standing: the thighs tip forward, the shins back.
        leftLeg.Swing(gait.LegDirection(swing * s * m, 12f), gait.kneeFacing, 28f + 45f * MathF.Max(0f, c) * m);
        rightLeg.Swing(gait.LegDirection(-swing * s * m, 12f), gait.kneeFacing, 28f + 45f * MathF.Max(0f, -c) * m);
        var bob = 0.06f * m * (0.5f - MathF.Abs(s));
        hips.localPosition = new Vector3(0f, BeastModel.HipHeight - 0.03f + bob, -0.05f);
    }

    private void PoseTrunkAndArms(bool striking, float phase)
    {
        var m = gait.amount;
        var s = MathF.Sin(gait.phase * MathF.Tau);
        var breath = MathF.Sin(gait.idlePhase * MathF.Tau) * (1f - m);
        // Right strike in the first half, left in the second; each winds up, then rakes across.
        var right = striking ? Math.Clamp(phase * 2f, 0f, 1f) : 0f;
        var left = striking ? Math.Clamp(phase * 2f - 1f, 0f, 1f) : 0f;
        var roar = striking ? 0f : 1f;
        // Each rake swings the trunk round with it, bringing the striking shoulder forward.
        var twist = 10f * s * m + overlay * (22f * Swipe(left) - 22f * Swipe(right));
        var rear = overlay * roar * 18f;
        spine.localRotation = Rotations.Euler(BeastModel.Hunch + 6f * m + 2f * breath - rear, twist, 4f * s * m);
        neck.localRotation = Rotations.Euler(-rear * 0.8f, -twist * 0.6f, 0f);
        // Arm targets are thought out upright (hips' space) and turned into the bent spine's space.
        var toSpine = Quaternion.Inverse(spine.localRotation);
        PoseArm(rightArm, toSpine, 1f, -s, striking, right, roar);
        PoseArm(leftArm, toSpine, -1f, s, striking, left, roar);
    }

    // How far through its rake a claw is at strike time t (0 to 1): wound back first, then across.
    private static float Swipe(float t) => Math.Clamp((t - 0.25f) / 0.5f, 0f, 1f);

    private void PoseArm(Limb arm, Quaternion toSpine, float side, float stride, bool striking, float t, float roar)
    {
        var m = gait.amount;
        var at = arm.rest;
        // Hanging low and a little forward, swinging with the stride.
        var hang = at + Vector3.Transform(new Vector3(0.06f * side, -0.7f, 0.14f + 0.3f * stride * m), toSpine);
        Vector3 layer;
        if (striking)
        {
            var wound = at + Vector3.Transform(new Vector3(0.25f * side, 0.3f, -0.15f), toSpine);
            var raked = at + Vector3.Transform(new Vector3(-0.4f * side, -0.35f, 0.75f), toSpine);
            var swipe = Swipe(t);
            var reach = MathF.Min(1f, MathF.Sin(t * MathF.PI) * 1.8f);
            layer = Vector3.Lerp(hang, Vector3.Lerp(wound, raked, swipe * swipe * (3f - 2f * swipe)), reach);
        }
        else
        {
            var wide = at + Vector3.Transform(new Vector3(0.6f * side, 0.4f, 0.2f), toSpine);
            layer = Vector3.Lerp(hang, wide, roar);
        }
        arm.Reach(Vector3.Lerp(hang, layer, overlay), new Vector3(side, -0.3f, -1f), ArmZHint);
    }
}
