using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Enemies;

/// <summary>What the enemy kinds' models share: the boss's size and the dressing of the four limbs.</summary>
public static class EnemyModels
{
    /// <summary>A boss against an ordinary enemy of its kind.</summary>
    public const float BossScale = 1.8f;

    /// <summary>Metres from the camera past which an ordinary body draws its far version: the top third of
    /// the screen at 1280 × 720 (the character stands about 17 m away). A boss keeps its near look at every
    /// distance: one stands on screen at a time, and it is the body the eye looks for.</summary>
    public const float FarDistance = 20f;

    /// <summary>Metres a far body must come inside <see cref="FarDistance"/> before it turns near again.</summary>
    public const float FarHysteresis = 1f;

    /// <summary>
    /// The far version's one trunk piece: the trunk with the pelvis and the head welded on where they ride
    /// while the body walks (the pelvis turned back by the walking lean, the head at the neck's resting
    /// turn), so a far body draws two pieces fewer (three where the head carries its sockets too). A twist or a flinch moves them a pixel or so there.
    /// </summary>
    public static Mesh FarTrunk(string name, Mesh trunk, Mesh pelvis, Mesh head, EnemyFrame frame, EnemyPosture posture) =>
        new ShapeMerger()
            .Add(trunk, Color.White, Vector3.Zero)
            .Add(pelvis, Color.White, Vector3.Zero, Quaternion.Inverse(Rotations.Euler(posture.walkingLean, 0f, 0f)))
            .Add(head, Color.White, new Vector3(0f, frame.neckHeight, 0f), posture.restingNeck)
            .Build(name);

    /// <summary>Hangs the upper arm, forearm (hand included), thigh and shin (foot included) meshes on both sides,
    /// the same near and far.</summary>
    public static void DressLimbs(EnemyRig rig, Mesh upperArm, Mesh forearm, Mesh thigh, Mesh shin)
    {
        Dress(rig, "Left", rig.leftArm.root, rig.leftArm.middle, upperArm, forearm, "Upper Arm", "Forearm");
        Dress(rig, "Right", rig.rightArm.root, rig.rightArm.middle, upperArm, forearm, "Upper Arm", "Forearm");
        Dress(rig, "Left", rig.leftLeg.root, rig.leftLeg.middle, thigh, shin, "Thigh", "Shin");
        Dress(rig, "Right", rig.rightLeg.root, rig.rightLeg.middle, thigh, shin, "Thigh", "Shin");
    }

    private static void Dress(EnemyRig rig, string side, Transform root, Transform middle, Mesh upper, Mesh lower, string upperName, string lowerName)
    {
        rig.Dress($"{side} {upperName}", root, upper);
        rig.Dress($"{side} {lowerName}", middle, lower);
    }
}
