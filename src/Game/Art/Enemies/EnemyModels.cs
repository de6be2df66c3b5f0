using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Enemies;

/// <summary>What the enemy kinds' models share: the boss's size and the dressing of the four limbs.</summary>
public static class EnemyModels
{
    /// <summary>A boss against an ordinary enemy of its kind.</summary>
    public const float BossScale = 1.8f;

    /// <summary>Metres from the camera past which an ordinary body draws its far version: the top third of
    /// the screen at 1280 × 720 (the character stands about 17 m away). A boss's is as much farther as it is
    /// bigger.</summary>
    public const float FarDistance = 20f;

    /// <summary>Metres a far body must come inside <see cref="FarDistance"/> before it turns near again.</summary>
    public const float FarHysteresis = 1f;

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
