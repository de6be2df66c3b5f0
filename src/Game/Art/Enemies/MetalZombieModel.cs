/*
 * Holds the shared meshes, materials and proportions of one armoured enemy kind, and assembles
 * bodies from them. The static fields initialise in written order, so Frame must stand above the
 * meshes that read it, and Pelvis above the far trunk. Build makes a new EnemyRig per call,
 * dresses its joints with those meshes and ends with Finish, which links only the renderers
 * already hung. A boss changes the name, scale, helm and eye material; the rig keeps its near
 * meshes at a distance, so the far trunk has no horned version.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using P = Game.Art.Enemies.EnemyPalette;

namespace Game.Art.Enemies;

/// <summary>
/// The metal zombie: a squat, broad-shouldered hulk cased in riveted plates (#7C8791, rivets #B5BEC6, a
/// shiny finish), a bucket helm with a glowing slit, pauldrons and heavy fists. The boss (1.8×) has horns on
/// its helm and a red slit. Feet at the origin, facing +Z.
/// </summary>
public static class MetalZombieModel
{
    public static readonly EnemyFrame Frame = new()
    {
        upperArm = 0.3f, forearm = 0.3f, thigh = 0.4f, shin = 0.42f,
        hipSpread = 0.14f, shoulder = new Vector3(0.34f, 0.54f, 0f), neckHeight = 0.62f,
    };

    /// <summary>
    /// Hip height must follow the leg lengths: 0.88 less the rig's 0.03 hip drop, the 0.4 thigh and
    /// the 0.42 shin leaves a straight leg's ankle 0.03 above the ground.
    /// </summary>
    public static EnemyPosture Posture() => new()
    {
        hipHeight = 0.88f, hunch = 10f, headTilt = 0f, reach = 0.25f, stride = 20f, lurch = 2.5f, attack = EnemyAttackStyle.Slam,
    };

    /// <summary>
    /// White, because the plates' colours sit in the mesh vertices. Finish picks the pieces to link
    /// by this very instance, so a piece in an equal but separate material would be left out.
    /// </summary>
    private static readonly Material BodyMaterial = ModelKit.Lit(Color.White, "Metal Plates", 0.65f);
    private static readonly Material EyeMaterial = ModelKit.Glowing(P.MetalEyes, "Metal Visor", 1.3f);
    private static readonly Material BossEyeMaterial = ModelKit.Glowing(P.BossEyes, "Boss Eyes", 1.8f);

    private static readonly Mesh Pelvis = new ShapeMerger()
        .Add(BodyShapes.Box(0.44f, 0.2f, 0.3f), P.MetalDark, new Vector3(0f, -0.02f, 0f))
        .Add(BodyShapes.Box(0.46f, 0.05f, 0.32f), P.Rivet, new Vector3(0f, 0.08f, 0f))
        .Build("Metal Pelvis");
    private static readonly Mesh Chest = BuildChest(BodyShapes.Near);
    private static readonly Mesh Helm = BuildHelm(BodyShapes.Near, horns: false);
    private static readonly Mesh HornedHelm = BuildHelm(BodyShapes.Near, horns: true);
    /// <summary>
    /// The near pelvis serves here too, since its boxes take no detail level. Frame and Posture are
    /// the ones Build gives the rig, which keeps the far shape in line with the near one.
    /// </summary>
    private static readonly Mesh FarTrunk = EnemyModels.FarTrunk("Far Metal Trunk", BuildChest(BodyShapes.Far),
        Pelvis, BuildHelm(BodyShapes.Far, horns: false), Frame, Posture());
    private static readonly Mesh Visor = new ShapeMerger()
        .Add(BodyShapes.Box(0.2f, 0.035f, 0.03f), Color.White, new Vector3(0f, 0.17f, 0.155f))
        .Build("Metal Visor");
    /// <summary>
    /// The rod is 0.08 longer than the bone and centred on its middle, so it runs 0.04 past both
    /// shoulder and elbow and covers the joints as they bend.
    /// </summary>
    private static readonly Mesh UpperArm = new ShapeMerger()
        .Add(BodyShapes.Near.Rod(0.085f, Frame.upperArm + 0.08f), P.MetalDark, LowPoly.Below(Frame.upperArm))
        .Add(BodyShapes.Box(0.28f, 0.2f, 0.3f), P.Metal, new Vector3(0.02f, -0.03f, 0f))
        .Add(BodyShapes.Near.Bead(0.025f), P.Rivet, new Vector3(0.16f, -0.03f, 0f))
        .Build("Metal Upper Arm");
    private static readonly Mesh Forearm = new ShapeMerger()
        .Add(BodyShapes.Box(0.16f, Frame.forearm, 0.17f), P.Metal, LowPoly.Below(Frame.forearm))
        .Add(BodyShapes.Box(0.17f, 0.16f, 0.17f), P.MetalDark, new Vector3(0f, -Frame.forearm - 0.07f, 0f))
        .Add(BodyShapes.Near.Bead(0.022f), P.Rivet, new Vector3(0f, -0.12f, 0.09f))
        .Build("Metal Forearm");
    private static readonly Mesh Thigh = new ShapeMerger()
        .Add(BodyShapes.Near.Rod(0.1f, Frame.thigh + 0.08f), P.MetalDark, LowPoly.Below(Frame.thigh))
        .Build("Metal Thigh");
    private static readonly Mesh Shin = new ShapeMerger()
        .Add(BodyShapes.Box(0.17f, Frame.shin, 0.19f), P.Metal, LowPoly.Below(Frame.shin))
        .Add(BodyShapes.Near.Bead(0.022f), P.Rivet, new Vector3(0f, -0.08f, 0.1f))
        .Add(BodyShapes.Box(0.18f, 0.09f, 0.28f), P.MetalDark, new Vector3(0f, -Frame.shin + 0.02f, 0.05f))
        .Build("Metal Shin");

    /// <summary>Builds the body under <paramref name="parent"/>; <paramref name="boss"/> makes the horned, red-eyed 1.8× one.</summary>
    public static EnemyBody Build(Transform parent, bool boss)
    {
        var rig = new EnemyRig(parent, boss ? "Metal Zombie Boss" : "Metal Zombie", Frame, Posture(), EnemyAnimatorControllers.MetalZombie,
            BodyMaterial, Pelvis, boss);
        // Far away the trunk carries the hips and the helm; the visor glows, a piece of its own.
        rig.Dress("Chest", rig.spine, Chest, FarTrunk);
        rig.Dress("Helm", rig.neck, boss ? HornedHelm : Helm, null);
        rig.Eyes(Visor, boss ? BossEyeMaterial : EyeMaterial, Visor);
        EnemyModels.DressLimbs(rig, UpperArm, Forearm, Thigh, Shin);
        // Both numbers are for ordinary size: the model's transform scales the centre and the rig
        // the radius, so a scale of 1.8 makes it 1.62.
        rig.Blow(new Vector3(0f, 0.9f, 0.85f), 0.9f);
        return rig.Finish();
    }

    private static Mesh BuildChest(BodyShapes s)
    {
        var m = new ShapeMerger()
            .Add(BodyShapes.Box(0.62f, 0.46f, 0.38f), P.Metal, new Vector3(0f, 0.36f, 0f))
            .Add(BodyShapes.Box(0.46f, 0.2f, 0.32f), P.MetalDark, new Vector3(0f, 0.08f, 0f))
            .Add(BodyShapes.Box(0.5f, 0.06f, 0.4f), P.MetalDark, new Vector3(0f, 0.6f, 0f));
        // Gives rivets at x -0.2, 0 and 0.2 on heights 0.27 and 0.44. Their z of 0.19 is half the
        // plate's 0.38 depth, so they must move if that depth changes.
        for (var row = 0; row < 2; row++)
        {
            for (var col = -1; col <= 1; col++)
            {
                m.Add(s.Bead(0.026f), P.Rivet, new Vector3(0.2f * col, 0.27f + 0.17f * row, 0.19f));
            }
        }
        return m.Build("Metal Chest");
    }

    private static Mesh BuildHelm(BodyShapes s, bool horns)
    {
        var m = new ShapeMerger()
            .Add(s.Drum(0.155f, 0.28f, 8), P.Metal, new Vector3(0f, 0.15f, 0.01f))
            .Add(s.Drum(0.165f, 0.04f, 8), P.Rivet, new Vector3(0f, 0.29f, 0.01f))
            .Add(BodyShapes.Box(0.06f, 0.2f, 0.03f), P.MetalDark, new Vector3(0f, 0.08f, 0.16f));
        if (horns)
        {
            // The step of 2 skips 0, and the sign flips both offset and roll, so the horns mirror
            // each other.
            for (var side = -1; side <= 1; side += 2)
            {
                m.Add(s.Spike(0.055f, 0.26f), P.Horn, new Vector3(0.2f * side, 0.3f, 0f), ModelKit.Roll(-55f * side));
            }
        }
        return m.Build(horns ? "Horned Metal Helm" : "Metal Helm");
    }
}
