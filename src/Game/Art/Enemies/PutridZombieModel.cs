/*
 * Builds the bodies of a stooped, rag-clad enemy kind from meshes and materials made once and
 * shared between them. The pelvis, torso and head builders take a detail level, so the same code
 * yields the near meshes and the pieces of the far trunk, and a change to a shape reaches both.
 * Build passes the pelvis to the rig's constructor, hangs the other pieces on the joints, places
 * the blow and calls Finish last. Horns are built only in near detail, because a boss's pieces
 * keep their near mesh at every distance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using P = Game.Art.Enemies.EnemyPalette;

namespace Game.Art.Enemies;

/// <summary>
/// The putrid zombie: a heavy, hunched body of rotten green (#6E8B3D) in dark rags (#3E4A2A), head lolling to
/// one side, arms held out ahead as it shuffles, sickly eyes and a raw wound. The boss (1.8×) grows two
/// curved horns and its eyes burn red. Feet at the origin, facing +Z.
/// </summary>
public static class PutridZombieModel
{
    /// <summary>
    /// The rig places the joints by these distances and the limb meshes take their lengths from
    /// them, so both change together. The shoulder is the right one; the rig negates its X for the
    /// left.
    /// </summary>
    public static readonly EnemyFrame Frame = new()
    {
        upperArm = 0.32f, forearm = 0.3f, thigh = 0.42f, shin = 0.42f,
        hipSpread = 0.13f, shoulder = new Vector3(0.28f, 0.52f, 0.02f), neckHeight = 0.6f,
    };

    /// <summary>
    /// The neck takes back 0.4 of the hunch, 9.6 of the 24 degrees, so at rest the head still leans
    /// 14.4 forward as well as 16 to the side. Walking bends the back to 29.
    /// </summary>
    public static EnemyPosture Posture() => new()
    {
        hipHeight = 0.88f, hunch = 24f, headTilt = 16f, reach = 0.9f, stride = 16f, lurch = 7f, attack = EnemyAttackStyle.Lunge,
    };

    private static readonly Material BodyMaterial = ModelKit.Lit(Color.White, "Putrid Flesh", 0.1f);
    private static readonly Material EyeMaterial = ModelKit.Glowing(P.PutridEyes, "Putrid Eyes", 1.2f);
    private static readonly Material BossEyeMaterial = ModelKit.Glowing(P.BossEyes, "Boss Eyes", 1.8f);

    private static readonly Mesh Pelvis = BuildPelvis(BodyShapes.Near);
    private static readonly Mesh Torso = BuildTorso(BodyShapes.Near);
    private static readonly Mesh Head = BuildHead(BodyShapes.Near, horns: false);
    private static readonly Mesh HornedHead = BuildHead(BodyShapes.Near, horns: true);
    /// <summary>
    /// Hangs on the spine as one mesh, so far away the head and hips follow the spine and no longer
    /// turn by themselves.
    /// </summary>
    private static readonly Mesh FarTrunk = EnemyModels.FarTrunk("Far Putrid Trunk", BuildTorso(BodyShapes.Far),
        BuildPelvis(BodyShapes.Far), BuildHead(BodyShapes.Far, horns: false), Frame, Posture());
    private static readonly Mesh Eyes = new ShapeMerger()
        .Add(BodyShapes.Near.Bead(0.03f), Color.White, new Vector3(-0.055f, 0.17f, 0.13f))
        .Add(BodyShapes.Near.Bead(0.025f), Color.White, new Vector3(0.06f, 0.15f, 0.13f))
        .Build("Putrid Eyes");
    private static readonly Mesh UpperArm = new ShapeMerger()
        .Add(BodyShapes.Near.Rod(0.075f, Frame.upperArm + 0.08f), P.Putrid, LowPoly.Below(Frame.upperArm))
        .Add(BodyShapes.Near.Drum(0.09f, 0.14f, 6), P.Rags, new Vector3(0f, -0.07f, 0f))
        .Build("Putrid Upper Arm");
    private static readonly Mesh Forearm = new ShapeMerger()
        .Add(BodyShapes.Near.Rod(0.065f, Frame.forearm + 0.06f), P.PutridShade, LowPoly.Below(Frame.forearm))
        .Add(BodyShapes.Near.Ball(0.08f), P.Putrid, new Vector3(0f, -Frame.forearm - 0.04f, 0.01f), null, new Vector3(1f, 1.2f, 0.7f))
        .Build("Putrid Forearm");
    private static readonly Mesh Thigh = new ShapeMerger()
        .Add(BodyShapes.Near.Rod(0.09f, Frame.thigh + 0.08f), P.Rags, LowPoly.Below(Frame.thigh))
        .Build("Putrid Thigh");
    private static readonly Mesh Shin = new ShapeMerger()
        .Add(BodyShapes.Near.Rod(0.075f, Frame.shin + 0.04f), P.Putrid, LowPoly.Below(Frame.shin))
        .Add(BodyShapes.Box(0.13f, 0.08f, 0.24f), P.PutridShade, new Vector3(0f, -Frame.shin + 0.02f, 0.05f))
        .Build("Putrid Shin");

    /// <summary>Builds the body under <paramref name="parent"/>; <paramref name="boss"/> makes the horned, red-eyed 1.8× one.</summary>
    public static EnemyBody Build(Transform parent, bool boss)
    {
        var rig = new EnemyRig(parent, boss ? "Putrid Zombie Boss" : "Putrid Zombie", Frame, Posture(), EnemyAnimatorControllers.PutridZombie,
            BodyMaterial, Pelvis, boss);
        // Far away the trunk carries the rags round the hips and the head; the eyes glow, a piece of their own.
        rig.Dress("Torso", rig.spine, Torso, FarTrunk);
        // The null leaves an ordinary head out at a distance, where the trunk already has one. For
        // a boss the rig ignores it, so the horns stay in view.
        rig.Dress("Head", rig.neck, boss ? HornedHead : Head, null);
        rig.Eyes(Eyes, boss ? BossEyeMaterial : EyeMaterial, Eyes);
        EnemyModels.DressLimbs(rig, UpperArm, Forearm, Thigh, Shin);
        rig.Blow(new Vector3(0f, 1.0f, 0.8f), 0.85f);
        // Must come after the dressing: Finish searches the model for renderers once, and a body
        // piece hung later would not be linked to the skin.
        return rig.Finish();
    }

    private static Mesh BuildPelvis(BodyShapes s) => new ShapeMerger()
        .Add(s.Drum(0.23f, 0.32f, 7), P.Rags, new Vector3(0f, -0.08f, 0f), null, new Vector3(1.1f, 1f, 0.85f))
        .Build("Putrid Pelvis");

    private static Mesh BuildTorso(BodyShapes s)
    {
        // The rags must stay wider than the flesh to cover it: nominal half-widths are 0.25 × 1.12
        // = 0.28 against 0.23 × 1.18 = 0.27. Widening the flesh alone would push it through the
        // cloth.
        var m = new ShapeMerger()
            .Add(s.Rod(0.23f, 0.66f, openEnds: true), P.Putrid, new Vector3(0f, 0.32f, 0f), null, new Vector3(1.18f, 1f, 0.9f))
            .Add(s.Drum(0.25f, 0.26f, 7), P.Rags, new Vector3(0f, 0.17f, 0f), null, new Vector3(1.12f, 1f, 0.9f))
            .Add(BodyShapes.Box(0.2f, 0.2f, 0.1f), P.Rags, new Vector3(-0.17f, 0.48f, 0.13f), ModelKit.Roll(20f))
            .Add(s.Ball(0.08f), P.Gore, new Vector3(0.14f, 0.38f, 0.17f))
            .Add(s.Ball(0.12f), P.PutridShade, new Vector3(0f, 0.55f, -0.14f));
        return m.Build("Putrid Torso");
    }

    private static Mesh BuildHead(BodyShapes s, bool horns)
    {
        var m = new ShapeMerger()
            .Add(s.Ball(0.155f), P.Putrid, new Vector3(0f, 0.15f, 0.02f), null, new Vector3(1f, 1.08f, 1f))
            .Add(BodyShapes.Box(0.12f, 0.06f, 0.06f), P.Gore, new Vector3(0.01f, 0.05f, 0.13f), ModelKit.Roll(-12f))
            .Add(s.Ball(0.06f), P.PutridShade, new Vector3(-0.1f, 0.26f, 0.02f));
        if (horns)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                m.Add(s.Spike(0.05f, 0.2f), P.Horn, new Vector3(0.11f * side, 0.3f, 0f), ModelKit.Roll(-38f * side));
                // A thinner piece further out and higher, rolled 12 degrees instead of 38, bends
                // the horn upward. The product applies the pitch first and then the roll; only the
                // roll carries the side's sign, which keeps the pair mirrored.
                m.Add(s.Spike(0.03f, 0.13f), P.Horn, new Vector3(0.2f * side, 0.42f, -0.02f), ModelKit.Roll(-12f * side) * ModelKit.Pitch(-20f));
            }
        }
        return m.Build(horns ? "Horned Putrid Head" : "Putrid Head");
    }
}
