/*
 * Answers a prop's kind name with its finished shape, read from a table that is filled when the
 * class initialises, so a lookup only reads. Each entry merges primitives, every one with its own
 * colour, place, turn and scale, into a single mesh, and pairs it with collision boxes written
 * separately by hand. Simple props are composed inside the table, Heather and Pew have methods
 * here, and the arch, field and crypt props come from their own classes. Because the mesh and the
 * boxes are not derived from each other, resizing a prop means changing both.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Art.Enemies;

namespace Game.Stages;

/// <summary>
/// The props' shapes, one shared mesh per kind (built once, so equal props batch), and the boxes that make
/// each solid. Moor: broken pillars, dead trees, boulders, gravestones, heather, standing stones. Chapel:
/// broken arches, pews, stone crosses. Barrow fields and bog: see <see cref="FieldShapes"/>. Crypt: torches, stone
/// coffins, bones (<see cref="CryptShapes"/>).
/// </summary>
public static class SceneryShapes
{
    /// <summary>
    /// These colours must stay above the shape table: static fields initialise in textual order,
    /// and the table's initialiser reads them, also through Heather and Pew. Moved below it, they
    /// would still hold their default value while the meshes are built, with no error raised.
    /// </summary>
    private static readonly Color Bark = Color.FromHex("#3A2E26");
    private static readonly Color BarkDark = Color.FromHex("#2A211B");
    private static readonly Color HeatherDark = Color.FromHex("#342C38");
    private static readonly Color HeatherMid = Color.FromHex("#43384A");
    private static readonly Color HeatherBloom = Color.FromHex("#6A5474");
    private static readonly Color Lichen = Color.FromHex("#5A6650");
    private static readonly Color PewWood = Color.FromHex("#573C27");
    private static readonly Color PewDark = Color.FromHex("#3C2A1C");

    /// <summary>
    /// Keys match by exact case. Entries are set through the indexer, so a repeated kind would
    /// silently replace the earlier one instead of throwing. An empty box list marks a prop that
    /// blocks nothing. Heights are stacked by hand: the pillar's base fills 0 to 0.3, its 2.6 drum
    /// centred at 1.6 fills 0.3 to 2.9, and the cap centred at 2.95 ends near 3.1, the height given
    /// to its solid box.
    /// </summary>
    private static readonly Dictionary<string, SceneryShape> Shapes = new(StringComparer.Ordinal)
    {
        [SceneryKinds.Pillar] = new(new ShapeMerger()
            .Add(LowPoly.Box(1.1f, 0.3f, 1.1f), Palette.StoneTop, new Vector3(0f, 0.15f, 0f))
            .Add(LowPoly.Drum(0.42f, 2.6f, 7), Palette.Stone, new Vector3(0f, 1.6f, 0f))
            .Add(LowPoly.Box(0.95f, 0.25f, 0.95f), Palette.StoneTop, new Vector3(0f, 2.95f, 0f), ModelKit.Roll(6f))
            .Build("Pillar"), SceneryShape.Standing(1.0f, 3.1f, 1.0f)),
        [SceneryKinds.DeadTree] = new(new ShapeMerger()
            .Add(LowPoly.Spike(0.32f, 3.6f), Bark, new Vector3(0f, 1.8f, 0f))
            .Add(LowPoly.Spike(0.09f, 1.4f), BarkDark, new Vector3(0.45f, 2.6f, 0f), ModelKit.Roll(-55f))
            .Add(LowPoly.Spike(0.08f, 1.2f), BarkDark, new Vector3(-0.4f, 2.1f, 0.1f), ModelKit.Roll(50f))
            .Add(LowPoly.Spike(0.07f, 1.0f), BarkDark, new Vector3(0.05f, 3.0f, -0.35f), ModelKit.Pitch(-50f))
            .Build("Dead Tree"), SceneryShape.Standing(0.6f, 3.6f, 0.6f)),
        [SceneryKinds.Rock] = new(MeshFactory.Faceted(new ShapeMerger()
            .Add(MeshFactory.Sphere(0.8f, 7, 4), Color.FromHex("#5A5F66"), new Vector3(0f, 0.45f, 0f), ModelKit.Yaw(25f), new Vector3(1.2f, 0.75f, 1f))
            .Build("Boulder")), SceneryShape.Standing(1.8f, 1.0f, 1.5f)),
        [SceneryKinds.Gravestone] = new(new ShapeMerger()
            .Add(LowPoly.Box(0.7f, 1.0f, 0.2f), Palette.StoneTop, new Vector3(0f, 0.5f, 0f), ModelKit.Roll(4f))
            .Add(LowPoly.Drum(0.35f, 0.2f, 7), Palette.StoneTop, new Vector3(0f, 1.0f, 0f), ModelKit.Pitch(90f))
            .Add(LowPoly.Box(0.9f, 0.08f, 0.6f), Palette.Peat, new Vector3(0f, 0.04f, 0.25f))
            .Build("Gravestone"), SceneryShape.Standing(0.75f, 1.3f, 0.3f)),
        [SceneryKinds.Heather] = new(Heather(), []),
        [SceneryKinds.StandingStone] = new(MeshFactory.Faceted(new ShapeMerger()
            .Add(LowPoly.Box(0.95f, 2.9f, 0.5f), Color.FromHex("#5B5F63"), new Vector3(0f, 1.4f, 0f), ModelKit.Roll(4f))
            .Add(LowPoly.Box(0.7f, 0.35f, 0.42f), Color.FromHex("#686D70"), new Vector3(0.05f, 2.9f, 0f), ModelKit.Roll(-9f))
            .Add(LowPoly.Box(0.5f, 0.6f, 0.54f), Lichen, new Vector3(-0.2f, 0.9f, 0f), ModelKit.Roll(12f))
            .Add(MeshFactory.Sphere(0.75f, 6, 3), Palette.Peat, new Vector3(0f, -0.05f, 0f), null, new Vector3(1.3f, 0.25f, 0.9f))
            .Build("Standing Stone")), SceneryShape.Standing(1.0f, 3.1f, 0.6f)),
        [SceneryKinds.BrokenArch] = new(ArchShapes.Broken(), ArchShapes.BrokenSolids),
        [SceneryKinds.Pew] = new(Pew(), SceneryShape.Standing(2.5f, 1.0f, 0.7f)),
        [SceneryKinds.StoneCross] = new(new ShapeMerger()
            .Add(LowPoly.Box(0.6f, 0.25f, 0.45f), Palette.Stone, new Vector3(0f, 0.12f, 0f))
            .Add(LowPoly.Box(0.24f, 1.55f, 0.2f), Palette.StoneTop, new Vector3(0f, 0.95f, 0f))
            .Add(LowPoly.Box(0.85f, 0.22f, 0.2f), Palette.StoneTop, new Vector3(0f, 1.3f, 0f))
            .Add(MeshFactory.Cylinder(0.3f, 0.12f, 10), Palette.Stone, new Vector3(0f, 1.3f, 0f), ModelKit.Pitch(90f))
            .Build("Stone Cross"), SceneryShape.Standing(0.6f, 1.7f, 0.4f)),
        [SceneryKinds.Barrow] = new(FieldShapes.Barrow(), FieldShapes.BarrowSolids),
        [SceneryKinds.Cairn] = new(FieldShapes.Cairn(), SceneryShape.Standing(1.3f, 1.6f, 1.3f)),
        [SceneryKinds.Reeds] = new(FieldShapes.Reeds(), []),
        [SceneryKinds.Torch] = CryptShapes.Torch(),
        [SceneryKinds.Sarcophagus] = CryptShapes.Sarcophagus(),
        [SceneryKinds.Bones] = CryptShapes.Bones(),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a kind missing from the table and ArgumentNullException for
    /// null. Every call for a kind returns the same instance, so a caller that altered its mesh or
    /// its box array would alter it for all props of that kind.
    /// </summary>
    public static SceneryShape Of(string kind) => Shapes[kind];

    // A low clump of heather: dark mounds and a few muted lilac blooms, ground cover that stops nothing.
    private static Mesh Heather()
    {
        var merger = new ShapeMerger();
        // Squashed and centred almost at ground level, so roughly the lower half is buried and
        // only a low dome shows: 0.4 × 0.45 + 0.02 puts its top at about 0.2.
        merger.Add(MeshFactory.Sphere(0.4f, 7, 3), HeatherDark, new Vector3(0f, 0.02f, 0f), null, new Vector3(1.4f, 0.45f, 1.1f));
        merger.Add(MeshFactory.Sphere(0.26f, 6, 3), HeatherMid, new Vector3(0.32f, 0.06f, 0.18f), null, new Vector3(1f, 0.6f, 1f));
        merger.Add(MeshFactory.Sphere(0.24f, 6, 3), HeatherMid, new Vector3(-0.34f, 0.05f, -0.14f), null, new Vector3(1f, 0.55f, 1.2f));
        // Thin sprigs standing out of the clump, a few tipped with bloom.
        for (var i = 0; i < 7; i++)
        {
            // Radians, about 52 degrees a step. The seventh sprig stands at 5.4, short of a full
            // turn (6.28); an eighth, at 6.3, would land almost on the first.
            var angle = i * 0.9f;
            // An ellipse, wider along x like the main mound. At height 0.18 a 0.3 sprig runs from
            // about 0.03 to 0.33, so its foot hides inside the clump.
            var at = new Vector3(MathF.Cos(angle) * 0.32f, 0.18f, MathF.Sin(angle) * 0.24f);
            // The lean cycles through -18, 0 and 18 degrees as i goes 0, 1, 2, then repeats.
            merger.Add(LowPoly.Spike(0.05f, 0.3f), HeatherMid, at, ModelKit.Roll((i % 3 - 1) * 18f));
            // Even steps give four blooms, at 0, 2, 4 and 6. The offset goes straight up and
            // ignores the lean, which shifts a tip by only about 0.05; a much larger lean would
            // part bloom from sprig.
            if (i % 2 == 0) merger.Add(LowPoly.Bead(0.05f), HeatherBloom, at + new Vector3(0f, 0.16f, 0f));
        }
        // Faceting runs once, on the merged mesh, so it covers mounds, sprigs and blooms alike.
        return MeshFactory.Faceted(merger.Build("Heather"));
    }

    // A chapel pew: seat, back and two end boards, in dark old oak.
    private static Mesh Pew() => new ShapeMerger()
        .Add(LowPoly.Box(2.4f, 0.08f, 0.5f), PewWood, new Vector3(0f, 0.48f, 0f))
        .Add(LowPoly.Box(2.4f, 0.55f, 0.07f), PewWood, new Vector3(0f, 0.8f, -0.24f), ModelKit.Pitch(-8f))
        .Add(LowPoly.Box(0.08f, 1.05f, 0.62f), PewDark, new Vector3(-1.2f, 0.52f, -0.02f))
        .Add(LowPoly.Box(0.08f, 1.05f, 0.62f), PewDark, new Vector3(1.2f, 0.52f, -0.02f))
        .Add(LowPoly.Box(2.3f, 0.1f, 0.08f), PewDark, new Vector3(0f, 0.2f, -0.15f))
        .Build("Pew");
}
