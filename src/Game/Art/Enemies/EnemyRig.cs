using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Posing;

namespace Game.Art.Enemies;

/// <summary>
/// Builds the jointed frame every enemy kind shares — model, fall pivot, hips, spine, neck, two arms and two
/// legs — with the animator and the pose, and dresses its joints with one merged mesh each under the kind's
/// body material. The pelvis is dressed first, so it is the body's first renderer (the one whose material
/// the hit flash and the death change); <see cref="Finish"/> links every other piece in that material to it.
/// Each piece may name a cheaper far mesh, or none (left out far away: the far torso carries the pelvis),
/// for the model's level-of-detail group.
/// </summary>
public sealed class EnemyRig
{
    public const string ModelName = "Model";
    public const string EyesName = "Eyes";

    private readonly Material bodyMaterial;
    private readonly EnemyBody result = new();
    private readonly LodGroup detail;
    private readonly bool boss;

    public EnemyRig(Transform parent, string name, EnemyFrame frame, EnemyPosture posture, AnimatorController controller,
        Material bodyMaterial, Mesh pelvis, bool boss)
    {
        this.boss = boss;
        var scale = boss ? EnemyModels.BossScale : 1f;
        this.bodyMaterial = bodyMaterial;
        this.frame = frame;
        var model = ModelKit.Joint(ModelName, parent, Vector3.Zero);
        model.gameObject.name = name + " " + ModelName;
        model.localScale = Vector3.One * scale;
        result.model = model.gameObject;
        result.scale = scale;
        result.animator = model.gameObject.AddComponent<Animator>();
        result.animator.runtimeAnimatorController = controller;
        detail = model.gameObject.AddComponent<LodGroup>();
        detail.farDistance = EnemyModels.FarDistance;
        detail.hysteresis = EnemyModels.FarHysteresis;
        var pose = model.gameObject.AddComponent<EnemyPose>();
        pose.animator = result.animator;
        pose.posture = posture;
        pose.body = ModelKit.Joint("Body", model, Vector3.Zero);
        pose.hips = ModelKit.Joint("Hips", pose.body, new Vector3(0f, posture.hipHeight, 0f));
        result.skin = ModelKit.Part("Pelvis", pose.hips, pelvis, bodyMaterial, Vector3.Zero);
        Track(result.skin, null);
        pose.spine = ModelKit.Joint("Spine", pose.hips, Vector3.Zero);
        pose.neck = ModelKit.Joint("Neck", pose.spine, new Vector3(0f, frame.neckHeight, 0f));
        pose.leftArm = Arm("Left", pose.spine, -1f);
        pose.rightArm = Arm("Right", pose.spine, 1f);
        pose.leftLeg = Leg("Left", pose.hips, -1f);
        pose.rightLeg = Leg("Right", pose.hips, 1f);
        result.pose = pose;
        result.spine = pose.spine;
        result.neck = pose.neck;
        result.leftArm = pose.leftArm;
        result.rightArm = pose.rightArm;
        result.height = (posture.hipHeight + frame.neckHeight + 0.3f) * scale;
    }

    public EnemyFrame frame { get; }

    public Transform spine => result.spine;

    public Transform neck => result.neck;

    public Limb leftArm => result.leftArm;

    public Limb rightArm => result.rightArm;

    public Limb leftLeg => result.pose.leftLeg;

    public Limb rightLeg => result.pose.rightLeg;

    /// <summary>Hangs one merged mesh of the body's material on <paramref name="joint"/>, the same near and far.</summary>
    public MeshRenderer Dress(string name, Transform joint, Mesh mesh) => Dress(name, joint, mesh, mesh);

    /// <summary>Hangs one merged mesh of the body's material on <paramref name="joint"/>, drawn as
    /// <paramref name="far"/> far away, or left out there when that is null (the far trunk carries it).</summary>
    public MeshRenderer Dress(string name, Transform joint, Mesh mesh, Mesh? far)
    {
        var renderer = ModelKit.Part(name, joint, mesh, bodyMaterial, Vector3.Zero);
        Track(renderer, far);
        return renderer;
    }

    /// <summary>The eyes (or sockets) on the neck, in their own material, off at death; far away drawn as
    /// <paramref name="far"/>, or left out when that is null (the far head carries them).</summary>
    public void Eyes(Mesh mesh, Material material, Mesh? far)
    {
        var eyes = ModelKit.Part(EyesName, result.neck, mesh, material, Vector3.Zero);
        Track(eyes, far);
        result.eyes = eyes.gameObject;
    }

    /// <summary>Places the blow's sphere: <paramref name="localCentre"/> in the model's space at ordinary size.</summary>
    public void Blow(Vector3 localCentre, float radius)
    {
        result.attackOrigin = ModelKit.Joint("Attack Origin", result.model.transform, localCentre);
        result.attackRadius = radius * result.scale;
    }

    /// <summary>Links every piece in the body's material to the first renderer and hands the body over.</summary>
    public EnemyBody Finish()
    {
        var link = result.model.AddComponent<BodyMaterialLink>();
        link.skin = result.skin;
        var all = result.model.GetComponentsInChildren<MeshRenderer>(true);
        var linked = new List<MeshRenderer>();
        foreach (var renderer in all)
        {
            if (renderer != result.skin && ReferenceEquals(renderer.sharedMaterial, bodyMaterial)) linked.Add(renderer);
        }
        link.parts = linked.ToArray();
        return result;
    }

    // A boss keeps its near look far away.
    private void Track(MeshRenderer renderer, Mesh? far) => detail.AddPiece(renderer, boss ? renderer.mesh : far);

    private Limb Arm(string side, Transform spineJoint, float sign)
    {
        var f = frame;
        var shoulder = ModelKit.Joint($"{side} Shoulder", spineJoint, f.shoulder with { X = f.shoulder.X * sign });
        var elbow = ModelKit.Joint($"{side} Elbow", shoulder, new Vector3(0f, -f.upperArm, 0f));
        var hand = ModelKit.Joint($"{side} Hand", elbow, new Vector3(0f, -f.forearm, 0f));
        return new Limb(shoulder, elbow, hand, f.upperArm, f.forearm);
    }

    private Limb Leg(string side, Transform hips, float sign)
    {
        var f = frame;
        var hip = ModelKit.Joint($"{side} Hip", hips, new Vector3(f.hipSpread * sign, -0.03f, 0f));
        var knee = ModelKit.Joint($"{side} Knee", hip, new Vector3(0f, -f.thigh, 0f));
        var ankle = ModelKit.Joint($"{side} Ankle", knee, new Vector3(0f, -f.shin, 0f));
        return new Limb(hip, knee, ankle, f.thigh, f.shin);
    }
}
