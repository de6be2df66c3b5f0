/*
 * Makes the bodies of a thin, sword-carrying enemy kind, combining shapes into shared meshes once
 * and hanging them on a new rig at each Build. Frame comes first among the static fields because
 * the limb meshes and the far trunk read it while they initialise. The eye sockets take two paths:
 * near, they are a separate mesh in their own material, which the rig records as the eyes; far,
 * they are coloured into the skull inside the trunk. The crown exists only in near detail, since
 * the rig never swaps a boss's meshes for far ones.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using P = Game.Art.Enemies.EnemyPalette;

namespace Game.Art.Enemies;

/// <summary>
/// The skeleton: a thin frame of pale bone (#E8E2CF) — rib rings round a dark spine, a round skull with dark
/// sockets, bare rods for limbs — with a rusty sword in the right hand. The boss (1.8×) wears a gold crown
/// and its sockets burn red. Feet at the origin, facing +Z.
/// </summary>
public static class SkeletonModel
{
    public static readonly EnemyFrame Frame = new()
    {
        upperArm = 0.28f, forearm = 0.27f, thigh = 0.44f, shin = 0.43f,
        hipSpread = 0.1f, shoulder = new Vector3(0.2f, 0.5f, 0f), neckHeight = 0.6f,
    };

    /// <summary>
    /// A straight leg's ankle ends 0.02 above the ground: 0.92 - 0.03 - 0.44 - 0.43, where 0.03 is
    /// the rig's hip drop. Change the hip height along with the thigh or shin, or the feet float or
    /// sink.
    /// </summary>
    public static EnemyPosture Posture() => new()
    {
        hipHeight = 0.92f, hunch = 6f, headTilt = 0f, reach = 0.1f, stride = 30f, lurch = 3f, attack = EnemyAttackStyle.Chop,
    };

    private static readonly Material BodyMaterial = ModelKit.Lit(Color.White, "Skeleton Bone", 0.15f);
    private static readonly Material SocketMaterial = ModelKit.Lit(P.EyeSocket, "Skeleton Sockets");
    private static readonly Material BossEyeMaterial = ModelKit.Glowing(P.BossEyes, "Boss Eyes", 1.8f);

    private static readonly Mesh Pelvis = BuildPelvis(BodyShapes.Near);
    private static readonly Mesh Ribs = BuildRibs(BodyShapes.Near);
    private static readonly Mesh Skull = BuildSkull(BodyShapes.Near, crown: false);
    private static readonly Mesh CrownedSkull = BuildSkull(BodyShapes.Near, crown: true);
    private static readonly Mesh FarTrunk = EnemyModels.FarTrunk("Far Skeleton Trunk", BuildRibs(BodyShapes.Far),
        BuildPelvis(BodyShapes.Far), BuildSkull(BodyShapes.Far, crown: false), Frame, Posture());
    /// <summary>
    /// White vertices leave the colour to the material, so one mesh serves both the dark sockets
    /// and the boss's glowing ones.
    /// </summary>
    private static readonly Mesh Sockets = AddSockets(new ShapeMerger(), BodyShapes.Near, Color.White).Build("Skeleton Sockets");
    private static readonly Mesh UpperArm = Bone(0.03f, Frame.upperArm);
    private static readonly Mesh Forearm = new ShapeMerger()
        .Add(BodyShapes.Near.Rod(0.027f, Frame.forearm + 0.04f), P.Bone, LowPoly.Below(Frame.forearm))
        .Add(BodyShapes.Near.Bead(0.05f), P.BoneShade, new Vector3(0f, -Frame.forearm - 0.02f, 0f))
        .Build("Skeleton Forearm");
    private static readonly Mesh Thigh = Bone(0.035f, Frame.thigh);
    private static readonly Mesh Shin = new ShapeMerger()
        .Add(BodyShapes.Near.Rod(0.032f, Frame.shin + 0.04f), P.Bone, LowPoly.Below(Frame.shin))
        .Add(BodyShapes.Near.Bead(0.048f), P.BoneShade, new Vector3(0f, 0f, 0.01f))
        .Add(BodyShapes.Box(0.08f, 0.04f, 0.17f), P.BoneShade, new Vector3(0f, -Frame.shin + 0.01f, 0.04f))
        .Build("Skeleton Shin");
    /// <summary>
    /// Laid along +Z from the hand: the grip runs from -0.08 to 0.04 and the blade from 0.05 to
    /// 0.67, with the guard over the gap between them.
    /// </summary>
    private static readonly Mesh Sword = new ShapeMerger()
        .Add(BodyShapes.Box(0.055f, 0.012f, 0.62f), P.Rust, new Vector3(0f, -0.03f, 0.36f))
        .Add(BodyShapes.Box(0.18f, 0.035f, 0.035f), P.BoneShade, new Vector3(0f, -0.03f, 0.05f))
        .Add(BodyShapes.Box(0.03f, 0.03f, 0.12f), P.Rags, new Vector3(0f, -0.03f, -0.02f))
        .Build("Skeleton Sword");

    /// <summary>Builds the body under <paramref name="parent"/>; <paramref name="boss"/> makes the crowned, red-eyed 1.8× one.</summary>
    public static EnemyBody Build(Transform parent, bool boss)
    {
        var rig = new EnemyRig(parent, boss ? "Skeleton Boss" : "Skeleton", Frame, Posture(), EnemyAnimatorControllers.Skeleton,
            BodyMaterial, Pelvis, boss);
        // Far away the trunk carries the pelvis and the skull, and the skull its sockets.
        rig.Dress("Ribs", rig.spine, Ribs, FarTrunk);
        rig.Dress("Skull", rig.neck, boss ? CrownedSkull : Skull, null);
        rig.Eyes(Sockets, boss ? BossEyeMaterial : SocketMaterial, null);
        EnemyModels.DressLimbs(rig, UpperArm, Forearm, Thigh, Shin);
        // This overload uses the same mesh near and far, so the sword never drops out at a
        // distance. Being in the body's material, it is also linked to the skin by Finish.
        rig.Dress("Sword", rig.rightArm.end, Sword);
        rig.Blow(new Vector3(0f, 1.0f, 0.75f), 0.8f);
        return rig.Finish();
    }

    /// <summary>
    /// The extra 0.04 is shared by the two ends, so a 0.28 upper arm gets a 0.32 rod that reaches
    /// 0.02 past each joint.
    /// </summary>
    private static Mesh Bone(float radius, float length) => new ShapeMerger()
        .Add(BodyShapes.Near.Rod(radius, length + 0.04f), P.Bone, LowPoly.Below(length))
        .Build("Bone");

    private static Mesh BuildPelvis(BodyShapes s) => new ShapeMerger()
        .Add(s.Drum(0.13f, 0.1f, 7), P.Bone, Vector3.Zero, null, new Vector3(1.2f, 1f, 0.75f))
        .Build("Skeleton Pelvis");

    private static ShapeMerger AddSockets(ShapeMerger m, BodyShapes s, Color colour) => m
        .Add(s.Bead(0.036f), colour, new Vector3(-0.047f, 0.15f, 0.105f))
        .Add(s.Bead(0.036f), colour, new Vector3(0.047f, 0.15f, 0.105f));

    private static Mesh BuildRibs(BodyShapes s)
    {
        // The spine is 0.6 high and centred at 0.3, so it runs from the hips to the neck joint and
        // must follow the frame's neckHeight. The rolled rod lies across at shoulder height and
        // reaches x ±0.23, just past the shoulders at ±0.2.
        var m = new ShapeMerger()
            .Add(s.Drum(0.032f, 0.6f, 5), P.BoneShade, new Vector3(0f, 0.3f, -0.06f))
            .Add(s.Rod(0.03f, 0.46f), P.Bone, new Vector3(0f, 0.52f, -0.01f), ModelKit.Roll(90f));
        for (var i = 0; i < 3; i++)
        {
            // The rings narrow downward: widths of 1.05, 0.93 and 0.81 at heights 0.44, 0.34 and
            // 0.24.
            var width = 1.05f - 0.12f * i;
            m.Add(s.Drum(0.16f, 0.04f, 8), P.Bone, new Vector3(0f, 0.44f - 0.1f * i, 0.01f), null, new Vector3(width, 1f, 0.72f));
        }
        return m.Build("Skeleton Ribs");
    }

    private static Mesh BuildSkull(BodyShapes s, bool crown)
    {
        var m = new ShapeMerger()
            .Add(s.Ball(0.13f), P.Bone, new Vector3(0f, 0.15f, 0.01f), null, new Vector3(1f, 1.05f, 1.05f))
            .Add(BodyShapes.Box(0.13f, 0.05f, 0.1f), P.BoneShade, new Vector3(0f, 0.045f, 0.06f))
            .Add(s.Rod(0.028f, 0.12f), P.BoneShade, new Vector3(0f, 0.0f, -0.01f));
        // Only a far skull gets sockets of its own, in the palette's colour because the trunk is
        // drawn in the white body material. On a near skull they would double the separate eyes
        // mesh.
        if (crown) AddCrown(m, s);
        else if (s.far) AddSockets(m, s, P.EyeSocket);
        return m.Build(crown ? "Crowned Skull" : "Skull");
    }

    private static void AddCrown(ShapeMerger m, BodyShapes s)
    {
        m.Add(s.Drum(0.125f, 0.06f, 8), P.Crown, new Vector3(0f, 0.25f, 0.01f));
        for (var i = 0; i < 5; i++)
        {
            // Spaces five spikes 72 degrees apart, the first at the front. Their 0.11 circle lies
            // inside the band's 0.125 radius and shares its z offset of 0.01, so the spikes stand
            // on the band.
            var angle = i * MathF.Tau / 5f;
            var at = new Vector3(MathF.Sin(angle) * 0.11f, 0.31f, 0.01f + MathF.Cos(angle) * 0.11f);
            m.Add(s.Spike(0.035f, 0.1f), P.Crown, at);
        }
    }
}
