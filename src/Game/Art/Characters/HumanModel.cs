/*
 * Assembles the human body from joints and low-poly parts and returns the pose component that
 * holds them. Build puts the pose and the animator on a new root, then adds hips, spine, torso,
 * neck and head, arms, the weapon holder, legs and two hand targets. Parts only give the joints a
 * look; moving the body means turning the joints, which carry their children along. The arm and
 * leg builders each return a Limb with three joints and the two lengths between them. Meshes and
 * materials are static and shared by the bodies built here.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Animation;
using Game.Art.Posing;

namespace Game.Art.Characters;

/// <summary>
/// The player's human body: a man in a long blue coat, dark trousers and boots, bare head, built from
/// low-poly shapes on joints the <see cref="HumanPose"/> turns. Feet at the origin, facing +Z, about
/// 1.85 m tall. The right hand carries the weapon holder the weapon models are put under.
/// </summary>
public static class HumanModel
{
    /// <summary>
    /// Name of the object Build puts under the given parent; the joints and parts of the body lie
    /// below it.
    /// </summary>
    public const string RootName = "Human Model";
    public const string WeaponHolderName = "Weapon Holder";

    // Limb part lengths in metres, shared with the pose.
    public const float UpperArm = 0.29f;
    /// <summary>
    /// Used for the wrist's offset, the forearm mesh and the Limb handed to the pose, so the three
    /// cannot drift apart.
    /// </summary>
    public const float Forearm = 0.27f;
    /// <summary>
    /// Thigh and Shin also decide where the soles end up; changing either calls for a new
    /// HipHeight.
    /// </summary>
    public const float Thigh = 0.46f;
    public const float Shin = 0.44f;

    /// <summary>Height of the hip joint above the feet.</summary>
    public const float HipHeight = 0.98f;

    /// <summary>Where the shoulders sit in the spine's space (right one; the left is mirrored in X).</summary>
    public static readonly Vector3 RightShoulder = new(0.25f, 0.58f, 0f);

    private static readonly Mesh Torso = MeshFactory.Capsule(0.21f, 0.7f, 10, 3);
    private static readonly Mesh Skirt = MeshFactory.Cylinder(0.23f, 0.34f, 10);
    private static readonly Mesh Belt = MeshFactory.Cylinder(0.215f, 0.05f, 10);
    private static readonly Mesh Collar = MeshFactory.Cylinder(0.1f, 0.08f, 8);
    private static readonly Mesh Head = MeshFactory.Sphere(0.15f, 10, 8);
    private static readonly Mesh HairCap = MeshFactory.Sphere(0.158f, 10, 6);
    /// <summary>
    /// Longer than the bone by 0.06, so 0.03 at each end runs into the neighbouring part and hides
    /// the joint when it bends.
    /// </summary>
    private static readonly Mesh UpperArmMesh = MeshFactory.Capsule(0.068f, UpperArm + 0.06f, 8, 2);
    private static readonly Mesh ForearmMesh = MeshFactory.Capsule(0.06f, Forearm + 0.04f, 8, 2);
    private static readonly Mesh Hand = MeshFactory.Sphere(0.055f, 8, 6);
    private static readonly Mesh ThighMesh = MeshFactory.Capsule(0.088f, Thigh + 0.06f, 8, 2);
    private static readonly Mesh ShinMesh = MeshFactory.Capsule(0.075f, Shin + 0.02f, 8, 2);
    private static readonly Mesh Boot = MeshFactory.Cube(new Vector3(0.15f, 0.1f, 0.27f));

    private static readonly Material CoatMaterial = ModelKit.Lit(Palette.Coat, "Coat");
    private static readonly Material TrousersMaterial = ModelKit.Lit(Palette.Trousers, "Trousers");
    private static readonly Material SkinMaterial = ModelKit.Lit(Palette.Skin, "Skin");
    private static readonly Material HairMaterial = ModelKit.Lit(Palette.Hair, "Hair");
    private static readonly Material BootMaterial = ModelKit.Lit(Palette.Boots, "Boots", 0.3f);
    private static readonly Material LeatherMaterial = ModelKit.Lit(Palette.Leather, "Belt", 0.2f);

    /// <summary>Builds the body under <paramref name="parent"/> with its animator (the human controller) and pose.</summary>
    public static HumanPose Build(Transform parent)
    {
        var root = ModelKit.Joint(RootName, parent, Vector3.Zero);
        // Added while the body has no joints yet; the pose's fields are set step by step below and
        // are complete only once Build returns.
        var pose = root.gameObject.AddComponent<HumanPose>();
        var animator = root.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = PlayerAnimatorControllers.Human;
        pose.animator = animator;
        pose.hips = ModelKit.Joint("Hips", root, new Vector3(0f, HipHeight, 0f));
        // At the same point as the hips but separate, so the upper body can lean or twist without
        // taking the legs along.
        pose.spine = ModelKit.Joint("Spine", pose.hips, Vector3.Zero);
        BuildTorso(pose.spine);
        pose.neck = ModelKit.Joint("Neck", pose.spine, new Vector3(0f, 0.68f, 0f));
        ModelKit.Part("Head", pose.neck, Head, SkinMaterial, new Vector3(0f, 0.15f, 0.01f));
        // Slightly larger than the head, raised 0.05 and set 0.03 further back, then flattened, so
        // it covers the crown and leaves the face bare.
        ModelKit.Part("Hair", pose.neck, HairCap, HairMaterial, new Vector3(0f, 0.2f, -0.02f), null, new Vector3(1f, 0.72f, 1.06f));
        pose.leftArm = BuildArm("Left", pose.spine, -1f);
        pose.rightArm = BuildArm("Right", pose.spine, 1f);
        // Needs the right arm built first, since the holder hangs from that arm's end joint and so
        // follows the hand.
        pose.weaponHolder = ModelKit.Joint(WeaponHolderName, pose.rightArm.end, Vector3.Zero);
        // The holder's +Z runs along the hand's pointing (−Y), its +Y towards the back of the hand.
        pose.weaponHolder.localRotation = ModelKit.Pitch(90f);
        pose.leftLeg = BuildLeg("Left", pose.hips, -1f);
        pose.rightLeg = BuildLeg("Right", pose.hips, 1f);
        // The targets hang from the spine and not from the hands: they follow the torso's lean and
        // stay independent of how the arms are bent. They start at the pose's pistol positions.
        pose.leftHandTarget = ModelKit.Joint("Left Hand Target", pose.spine, HumanPose.PistolLeftHand);
        pose.rightHandTarget = ModelKit.Joint("Right Hand Target", pose.spine, HumanPose.PistolRightHand);
        return pose;
    }

    private static void BuildTorso(Transform spine)
    {
        // The Z scale of 0.74 makes the round capsule shallower from front to back than it is
        // wide.
        ModelKit.Part("Coat", spine, Torso, CoatMaterial, new Vector3(0f, 0.33f, 0f), null, new Vector3(1.15f, 1f, 0.74f));
        // Belongs to the spine, so it follows the torso and does not swing with the legs. It spans
        // heights -0.27 to 0.07.
        ModelKit.Part("Coat Tail", spine, Skirt, CoatMaterial, new Vector3(0f, -0.1f, -0.01f), null, new Vector3(1.08f, 1f, 0.82f));
        // Centred at 0.06 and 0.05 high, it straddles the upper edge of the coat tail at 0.07.
        ModelKit.Part("Belt", spine, Belt, LeatherMaterial, new Vector3(0f, 0.06f, 0f), null, new Vector3(1.12f, 1f, 0.8f));
        ModelKit.Part("Collar", spine, Collar, CoatMaterial, new Vector3(0f, 0.66f, 0f));
    }

    private static Limb BuildArm(string side, Transform spine, float sign)
    {
        // Sign is -1 for the left and 1 for the right, so the left shoulder lands at (-0.25, 0.58,
        // 0).
        var shoulder = ModelKit.Joint($"{side} Shoulder", spine, RightShoulder with { X = RightShoulder.X * sign });
        // Bones run down -Y from their joint, so half the length puts the mesh midway between
        // shoulder and elbow.
        ModelKit.Part($"{side} Upper Arm", shoulder, UpperArmMesh, CoatMaterial, new Vector3(0f, -UpperArm * 0.5f, 0f));
        var elbow = ModelKit.Joint($"{side} Elbow", shoulder, new Vector3(0f, -UpperArm, 0f));
        ModelKit.Part($"{side} Forearm", elbow, ForearmMesh, CoatMaterial, new Vector3(0f, -Forearm * 0.5f, 0f));
        var hand = ModelKit.Joint($"{side} Hand", elbow, new Vector3(0f, -Forearm, 0f));
        ModelKit.Part($"{side} Palm", hand, Hand, SkinMaterial, Vector3.Zero);
        // Joints go in from the body outwards, followed by the upper and lower lengths in the same
        // order.
        return new Limb(shoulder, elbow, hand, UpperArm, Forearm);
    }

    private static Limb BuildLeg(string side, Transform hips, float sign)
    {
        // The hip joints sit 0.04 below the hips' own origin and 0.11 to either side.
        var hip = ModelKit.Joint($"{side} Hip", hips, new Vector3(0.11f * sign, -0.04f, 0f));
        ModelKit.Part($"{side} Thigh", hip, ThighMesh, TrousersMaterial, new Vector3(0f, -Thigh * 0.5f, 0f));
        var knee = ModelKit.Joint($"{side} Knee", hip, new Vector3(0f, -Thigh, 0f));
        ModelKit.Part($"{side} Shin", knee, ShinMesh, TrousersMaterial, new Vector3(0f, -Shin * 0.5f, 0f));
        var ankle = ModelKit.Joint($"{side} Ankle", knee, new Vector3(0f, -Shin, 0f));
        // With straight legs the ankle is at 0.98 - 0.04 - 0.46 - 0.44 = 0.04; the boot's centre
        // is at 0.05, and its half height of 0.05 puts the sole at 0. The 0.05 in Z lets the toe
        // reach further than the heel.
        ModelKit.Part($"{side} Boot", ankle, Boot, BootMaterial, new Vector3(0f, 0.01f, 0.05f));
        return new Limb(hip, knee, ankle, Thigh, Shin);
    }
}
