/*
 * Assembles the beast's body from joints and low-poly parts and hands back the pose component that
 * holds them. Build makes a scaled root carrying the pose and the animator, then works outwards:
 * hips, spine, trunk, neck and head, with the arms under the spine and the legs under the hips.
 * Visible parts hang from joints, so turning a joint carries whatever lies below it. The arm and
 * leg builders return a Limb of three joints and two lengths, which the pose keeps. Meshes and
 * materials are static and shared between bodies, while each Build call makes its own joints.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Animation;
using Game.Art.Posing;

namespace Game.Art.Characters;

/// <summary>
/// The player's beast body: a hunched wolf-man in dark fur, 1.4 times the human's size, with long arms
/// ending in pale claws, pointed ears and glowing amber eyes. Built at human scale and scaled up by
/// <see cref="Scale"/>; feet at the origin, facing +Z. Posed by <see cref="BeastPose"/>.
/// </summary>
public static class BeastModel
{
    public const string RootName = "Beast Model";

    /// <summary>The beast's size against the human's.</summary>
    public const float Scale = 1.4f;

    /// <summary>
    /// Limb lengths are measured before Scale: 0.4 here becomes 0.56 under an unscaled parent. Each
    /// length sets both a joint's offset and the size of the mesh around it, so changing it moves
    /// the two together.
    /// </summary>
    public const float UpperArm = 0.4f;
    public const float Forearm = 0.4f;
    public const float Thigh = 0.38f;
    public const float Shin = 0.4f;
    /// <summary>
    /// Tied to the leg lengths and the foot's offset, which together put the soles at the origin; a
    /// change to Thigh or Shin needs a matching change here.
    /// </summary>
    public const float HipHeight = 0.82f;

    /// <summary>How far the back bends forward, in degrees.</summary>
    public const float Hunch = 35f;

    /// <summary>
    /// In the spine's space and before Scale. BuildArm mirrors X for the left side, giving (-0.45,
    /// 0.72, 0.05).
    /// </summary>
    public static readonly Vector3 RightShoulder = new(0.45f, 0.72f, 0.05f);

    private static readonly Mesh Trunk = MeshFactory.Capsule(0.34f, 0.95f, 10, 3);
    private static readonly Mesh Chest = MeshFactory.Sphere(0.4f, 10, 7);
    private static readonly Mesh Belly = MeshFactory.Sphere(0.28f, 8, 6);
    private static readonly Mesh Spike = MeshFactory.Cone(0.08f, 0.26f, 5);
    private static readonly Mesh Skull = MeshFactory.Sphere(0.22f, 10, 7);
    private static readonly Mesh Snout = MeshFactory.Capsule(0.095f, 0.42f, 8, 2);
    private static readonly Mesh Ear = MeshFactory.Cone(0.065f, 0.24f, 5);
    private static readonly Mesh Eye = MeshFactory.Sphere(0.042f, 6, 4);
    /// <summary>
    /// The extra 0.1 gives the mesh 0.05 more than the bone at each end, so neighbouring parts
    /// overlap and no gap opens when the elbow or shoulder bends. The other limb meshes do the
    /// same.
    /// </summary>
    private static readonly Mesh UpperArmMesh = MeshFactory.Capsule(0.115f, UpperArm + 0.1f, 8, 2);
    private static readonly Mesh ForearmMesh = MeshFactory.Capsule(0.1f, Forearm + 0.06f, 8, 2);
    private static readonly Mesh Paw = MeshFactory.Sphere(0.12f, 8, 6);
    private static readonly Mesh Claw = MeshFactory.Cone(0.028f, 0.19f, 5);
    private static readonly Mesh ThighMesh = MeshFactory.Capsule(0.15f, Thigh + 0.12f, 8, 2);
    private static readonly Mesh ShinMesh = MeshFactory.Capsule(0.1f, Shin + 0.06f, 8, 2);
    private static readonly Mesh Foot = MeshFactory.Cube(new Vector3(0.2f, 0.1f, 0.32f));

    private static readonly Material FurMaterial = ModelKit.Lit(Palette.Fur, "Fur");
    private static readonly Material FurLightMaterial = ModelKit.Lit(Palette.FurLight, "Fur (light)");
    private static readonly Material ClawMaterial = ModelKit.Lit(Palette.Claws, "Claws", 0.5f);
    private static readonly Material EyeMaterial = ModelKit.Glowing(Palette.BeastEyes, "Beast Eyes");
    private static readonly Material NoseMaterial = ModelKit.Lit(Palette.Ash, "Nose", 0.6f);

    /// <summary>Builds the body under <paramref name="parent"/> with its animator (the beast controller) and pose.</summary>
    public static BeastPose Build(Transform parent)
    {
        var root = ModelKit.Joint(RootName, parent, Vector3.Zero);
        // Only the root is scaled, so offsets below it stay at human scale; the hips at 0.82 end
        // up 1.148 above the parent's origin.
        root.localScale = Vector3.One * Scale;
        // The pose is added before its joints exist; its fields are filled by the lines below and
        // are complete only when Build returns.
        var pose = root.gameObject.AddComponent<BeastPose>();
        var animator = root.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = PlayerAnimatorControllers.Beast;
        pose.animator = animator;
        pose.hips = ModelKit.Joint("Hips", root, new Vector3(0f, HipHeight, -0.05f));
        // Shares the hips' position but is a joint of its own, so bending the back moves trunk,
        // head and arms while the legs, hung from the hips, stay put.
        pose.spine = ModelKit.Joint("Spine", pose.hips, Vector3.Zero);
        BuildTrunk(pose.spine);
        pose.neck = ModelKit.Joint("Neck", pose.spine, new Vector3(0f, 0.9f, 0.14f));
        BuildHead(pose.neck);
        pose.leftArm = BuildArm("Left", pose.spine, -1f);
        pose.rightArm = BuildArm("Right", pose.spine, 1f);
        pose.leftLeg = BuildLeg("Left", pose.hips, -1f);
        pose.rightLeg = BuildLeg("Right", pose.hips, 1f);
        return pose;
    }

    private static void BuildTrunk(Transform spine)
    {
        // The last vector stretches the shared mesh for this part alone: wider than the capsule in
        // X and a little shallower in Z.
        ModelKit.Part("Trunk", spine, Trunk, FurMaterial, new Vector3(0f, 0.42f, 0f), null, new Vector3(1.2f, 1f, 0.95f));
        ModelKit.Part("Chest", spine, Chest, FurLightMaterial, new Vector3(0f, 0.66f, 0.06f), null, new Vector3(1.3f, 1f, 1f));
        ModelKit.Part("Belly", spine, Belly, FurLightMaterial, new Vector3(0f, 0.36f, 0.16f), null, new Vector3(1.1f, 1.2f, 0.8f));
        for (var i = 0; i < 3; i++)
        {
            // Bristles down the back, leaning towards the tail.
            ModelKit.Part($"Bristle {i}", spine, Spike, FurLightMaterial, new Vector3(0f, 0.86f - i * 0.2f, -0.3f + i * 0.02f), ModelKit.Pitch(-55f));
        }
    }

    private static void BuildHead(Transform neck)
    {
        // The head looks ahead although the back is bent forward.
        var head = ModelKit.Joint("Head", neck, Vector3.Zero);
        // Undoes all but 10 degrees of the bend: with the spine pitched by the full 35 and the
        // neck straight, the head's own -25 leaves it looking 10 degrees down.
        head.localRotation = ModelKit.Pitch(-Hunch + 10f);
        ModelKit.Part("Skull", head, Skull, FurMaterial, new Vector3(0f, 0.1f, 0.08f), null, new Vector3(1f, 0.9f, 1.05f));
        // A pitch of 84 degrees lays the upright capsule almost flat along +Z. The scale applies
        // before that turn, so 0.8 in Z flattens the snout's height.
        ModelKit.Part("Snout", head, Snout, FurLightMaterial, new Vector3(0f, 0.03f, 0.34f), ModelKit.Pitch(84f), new Vector3(1.1f, 1f, 0.8f));
        // Reuses the eye's mesh, widened and in the nose's material.
        ModelKit.Part("Nose", head, Eye, NoseMaterial, new Vector3(0f, 0.06f, 0.54f), null, new Vector3(1.3f, 1f, 1f));
        // Steps from -1 to 1, skipping 0: side is the sign that mirrors X, and the roll flips with
        // it so that both ears lean outwards.
        for (var side = -1; side <= 1; side += 2)
        {
            ModelKit.Part(side < 0 ? "Left Ear" : "Right Ear", head, Ear, FurMaterial, new Vector3(0.13f * side, 0.3f, 0.02f), ModelKit.Roll(-18f * side));
            ModelKit.Part(side < 0 ? "Left Eye" : "Right Eye", head, Eye, EyeMaterial, new Vector3(0.095f * side, 0.14f, 0.26f));
        }
    }

    private static Limb BuildArm(string side, Transform spine, float sign)
    {
        // Sign is -1 for the left and 1 for the right; only X changes, so both shoulders share
        // height and depth.
        var shoulder = ModelKit.Joint($"{side} Shoulder", spine, RightShoulder with { X = RightShoulder.X * sign });
        ModelKit.Part($"{side} Upper Arm", shoulder, UpperArmMesh, FurMaterial, new Vector3(0f, -UpperArm * 0.5f, 0f));
        var elbow = ModelKit.Joint($"{side} Elbow", shoulder, new Vector3(0f, -UpperArm, 0f));
        ModelKit.Part($"{side} Forearm", elbow, ForearmMesh, FurMaterial, new Vector3(0f, -Forearm * 0.5f, 0f));
        var paw = ModelKit.Joint($"{side} Paw", elbow, new Vector3(0f, -Forearm, 0f));
        ModelKit.Part($"{side} Palm", paw, Paw, FurLightMaterial, Vector3.Zero, null, new Vector3(1f, 0.85f, 1.1f));
        for (var i = -1; i <= 1; i++)
        {
            // Claws hang from the paw, curving forward.
            ModelKit.Part($"{side} Claw {i + 2}", paw, Claw, ClawMaterial, new Vector3(0.055f * i, -0.15f, 0.05f), ModelKit.Pitch(160f));
        }
        // The lengths must equal the joint offsets used above, which is why both come from the
        // same constants.
        return new Limb(shoulder, elbow, paw, UpperArm, Forearm);
    }

    private static Limb BuildLeg(string side, Transform hips, float sign)
    {
        var hip = ModelKit.Joint($"{side} Hip", hips, new Vector3(0.2f * sign, -0.02f, 0f));
        ModelKit.Part($"{side} Thigh", hip, ThighMesh, FurMaterial, new Vector3(0f, -Thigh * 0.5f, 0f));
        var knee = ModelKit.Joint($"{side} Knee", hip, new Vector3(0f, -Thigh, 0f));
        ModelKit.Part($"{side} Shin", knee, ShinMesh, FurMaterial, new Vector3(0f, -Shin * 0.5f, 0f));
        var ankle = ModelKit.Joint($"{side} Ankle", knee, new Vector3(0f, -Shin, 0f));
        // With straight legs the ankle is at 0.82 - 0.02 - 0.38 - 0.4 = 0.02; the foot's centre is
        // 0.03 higher, at 0.05, and its half height of 0.05 brings the sole to 0.
        ModelKit.Part($"{side} Foot", ankle, Foot, FurLightMaterial, new Vector3(0f, 0.03f, 0.07f));
        // Two claws, at i = -1 and 1, so they are named 1 and 3 and there is no "Toe Claw 2".
        for (var i = -1; i <= 1; i += 2)
        {
            ModelKit.Part($"{side} Toe Claw {i + 2}", ankle, Claw, ClawMaterial, new Vector3(0.06f * i, 0.02f, 0.24f), ModelKit.Pitch(100f));
        }
        return new Limb(hip, knee, ankle, Thigh, Shin);
    }
}
