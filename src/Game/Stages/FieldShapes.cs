using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Art.Enemies;

namespace Game.Stages;

/// <summary>
/// The props of the barrow fields and the bog: a grass barrow with a stone doorway on its face (+Z), a cairn
/// of piled stones, and a clump of reeds (ground cover that stops nothing).
/// </summary>
public static class FieldShapes
{
    private static readonly Color MoundGreen = Color.FromHex("#3A4A33");
    private static readonly Color MoundDark = Color.FromHex("#2C3828");
    private static readonly Color Lintel = Color.FromHex("#6A6E66");
    private static readonly Color Jamb = Color.FromHex("#5C6059");
    private static readonly Color Doorway = Color.FromHex("#0C0E0D");
    private static readonly Color CairnStone = Color.FromHex("#626760");
    private static readonly Color CairnLight = Color.FromHex("#767B72");
    private static readonly Color Reed = Color.FromHex("#6B7448");
    private static readonly Color ReedHead = Color.FromHex("#5A4632");

    /// <summary>The barrow's solid: the whole mound (its doorway is a dark slab, not a way in).</summary>
    public static readonly (Vector3 center, Vector3 size)[] BarrowSolids = [(new Vector3(0f, 0.8f, 0f), new Vector3(4.6f, 1.6f, 3.6f))];

    // A long low mound of turf; on its face two upright jambs, a lintel over them and the dark way in.
    public static Mesh Barrow() => MeshFactory.Faceted(new ShapeMerger()
        .Add(MeshFactory.Sphere(1f, 9, 5), MoundGreen, new Vector3(0f, 0f, 0f), null, new Vector3(2.5f, 1.8f, 2f))
        .Add(MeshFactory.Sphere(0.8f, 7, 4), MoundDark, new Vector3(-0.9f, 0.1f, -0.5f), null, new Vector3(1.6f, 1.3f, 1.5f))
        .Add(LowPoly.Box(0.3f, 1.3f, 0.4f), Jamb, new Vector3(-0.6f, 0.65f, 1.85f), ModelKit.Roll(3f))
        .Add(LowPoly.Box(0.3f, 1.3f, 0.4f), Jamb, new Vector3(0.6f, 0.65f, 1.85f), ModelKit.Roll(-2f))
        .Add(LowPoly.Box(1.7f, 0.3f, 0.5f), Lintel, new Vector3(0f, 1.42f, 1.85f), ModelKit.Roll(2f))
        .Add(LowPoly.Box(0.9f, 1.2f, 0.1f), Doorway, new Vector3(0f, 0.6f, 1.98f))
        .Build("Barrow"));

    // A heap of flat stones narrowing to a capstone.
    public static Mesh Cairn()
    {
        var merger = new ShapeMerger();
        for (var i = 0; i < 7; i++)
        {
            var angle = i * 0.9f;
            var at = new Vector3(MathF.Cos(angle) * 0.45f, 0.2f, MathF.Sin(angle) * 0.45f);
            merger.Add(MeshFactory.Sphere(0.32f, 6, 3), i % 2 == 0 ? CairnStone : CairnLight, at, ModelKit.Yaw(i * 40f), new Vector3(1.2f, 0.7f, 1f));
        }
        merger.Add(MeshFactory.Sphere(0.42f, 6, 3), CairnStone, new Vector3(0f, 0.65f, 0f), null, new Vector3(1.1f, 0.8f, 1f));
        merger.Add(MeshFactory.Sphere(0.28f, 6, 3), CairnLight, new Vector3(0.05f, 1.1f, 0f), null, new Vector3(1f, 0.8f, 1f));
        merger.Add(LowPoly.Box(0.3f, 0.35f, 0.2f), CairnStone, new Vector3(0f, 1.42f, 0f), ModelKit.Roll(8f));
        return MeshFactory.Faceted(merger.Build("Cairn"));
    }

    // Thin reeds leaning every way, a few with brown seed heads.
    public static Mesh Reeds()
    {
        var merger = new ShapeMerger();
        for (var i = 0; i < 9; i++)
        {
            var angle = i * 0.7f;
            var at = new Vector3(MathF.Cos(angle) * 0.25f * (i % 3), 0.45f, MathF.Sin(angle) * 0.22f * (i % 3));
            merger.Add(LowPoly.Spike(0.05f, 0.9f + (i % 4) * 0.12f), Reed, at, ModelKit.Roll((i % 5 - 2) * 7f));
            if (i % 3 == 0) merger.Add(LowPoly.Rod(0.045f, 0.16f), ReedHead, at + new Vector3(0f, 0.5f, 0f));
        }
        return merger.Build("Reeds");
    }
}
