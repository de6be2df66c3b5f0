/*
 * Makes the pickups' looks from meshes and materials built once, in static fields, when the class
 * is first used. Build only picks the pair for a kind and hangs new parts under the caller's
 * object through ModelKit.Part. Merged meshes carry their colours per shape, so their materials
 * are white, while the glyph is white and takes its colour from its glowing material. As the
 * fields are shared, changing a mesh or material at run time would change every pickup that uses
 * it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Enemies;
using C = Game.Art.Pickups.PickupPalette;

namespace Game.Art.Pickups;

/// <summary>
/// The pickups' looks, each a few dozen triangles centred on its object (which spins about +Y): a gold coin
/// on its edge, a short log, a faceted rock, a glowing dark orb, a stone tablet with a glowing rune and a
/// metal ingot. Every copy of a kind shares its meshes and materials, so a field of loot draws in batches.
/// </summary>
public static class PickupModels
{
    /// <summary>
    /// Pitch turns the drum's upright axis level, which stands the coin on its edge. The inner drum
    /// is narrower but thicker, 0.06 against 0.045, so it rises 0.0075 from each face instead of
    /// flickering in the same plane.
    /// </summary>
    private static readonly Mesh Coin = new ShapeMerger()
        .Add(LowPoly.Drum(0.2f, 0.045f, 10), C.Gold, Vector3.Zero, ModelKit.Pitch(90f))
        .Add(LowPoly.Drum(0.13f, 0.06f, 8), C.GoldRim, Vector3.Zero, ModelKit.Pitch(90f))
        .Build("Gold Coin");
    /// <summary>
    /// Roll lays the drums along X. The pale one is 0.012 longer and a little thinner, so it shows
    /// only at the ends, inside a rim of bark. The last drum stays upright as a stub.
    /// </summary>
    private static readonly Mesh Log = new ShapeMerger()
        .Add(LowPoly.Drum(0.1f, 0.38f, 7), C.Wood, Vector3.Zero, ModelKit.Roll(90f))
        .Add(LowPoly.Drum(0.085f, 0.392f, 7), C.WoodEnd, Vector3.Zero, ModelKit.Roll(90f))
        .Add(LowPoly.Drum(0.03f, 0.1f, 4), C.Wood, new Vector3(0.06f, 0.1f, 0f))
        .Build("Wood Log");
    /// <summary>
    /// Uneven scaling of a coarse sphere keeps the rock from looking like a ball.
    /// </summary>
    private static readonly Mesh Rock = MeshFactory.Faceted(new ShapeMerger()
        .Add(MeshFactory.Sphere(0.18f, 6, 4), C.Rock, Vector3.Zero, ModelKit.Yaw(20f), new Vector3(1.15f, 0.8f, 0.95f))
        .Build("Rock"));
    private static readonly Mesh Orb = LowPoly.Ball(0.17f);
    private static readonly Mesh OrbCore = LowPoly.Bead(0.09f);
    private static readonly Mesh Tablet = new ShapeMerger()
        .Add(LowPoly.Box(0.28f, 0.36f, 0.07f), C.RuneStone, Vector3.Zero)
        .Add(LowPoly.Box(0.3f, 0.05f, 0.08f), C.RuneStone, new Vector3(0f, 0.18f, 0f))
        .Build("Rune Tablet");
    /// <summary>
    /// At 0.09 deep the strokes pass right through the 0.07 slab and stand out 0.01 on both sides,
    /// so the rune shows from front and back as the pickup spins.
    /// </summary>
    private static readonly Mesh Glyph = new ShapeMerger()
        .Add(LowPoly.Box(0.04f, 0.24f, 0.09f), Color.White, Vector3.Zero)
        .Add(LowPoly.Box(0.16f, 0.035f, 0.09f), Color.White, new Vector3(0f, 0.05f, 0f), ModelKit.Roll(30f))
        .Add(LowPoly.Box(0.12f, 0.035f, 0.09f), Color.White, new Vector3(0f, -0.06f, 0f), ModelKit.Roll(-35f))
        .Build("Rune Glyph");
    /// <summary>
    /// The upper box starts at y 0.01 and the lower ends at 0.015, so they overlap slightly and
    /// leave no gap.
    /// </summary>
    private static readonly Mesh Ingot = new ShapeMerger()
        .Add(LowPoly.Box(0.36f, 0.09f, 0.17f), C.MetalEdge, new Vector3(0f, -0.03f, 0f))
        .Add(LowPoly.Box(0.3f, 0.06f, 0.12f), C.Metal, new Vector3(0f, 0.04f, 0f))
        .Build("Metal Ingot");

    private static readonly Material Shiny = ModelKit.Lit(Color.White, "Pickup", 0.7f);
    /// <summary>
    /// Built directly because ModelKit.Lit sets no emission and ModelKit.Glowing no glossiness, and
    /// gold needs both.
    /// </summary>
    private static readonly Material GoldMaterial = new(Color.White, "Gold Pickup") { glossiness = 0.8f, emission = C.Gold * 0.35f };
    /// <summary>
    /// Shared by log, rock and tablet.
    /// </summary>
    private static readonly Material Matt = ModelKit.Lit(Color.White, "Pickup (matt)", 0.1f);
    private static readonly Material OrbMaterial = ModelKit.Glowing(C.DarkOrb, "Dark Orb", 1.1f);
    private static readonly Material OrbCoreMaterial = ModelKit.Glowing(C.DarkOrbCore, "Dark Orb Core", 1.5f);
    private static readonly Material RuneMaterial = ModelKit.Glowing(C.Rune, "Rune Glow", 1.6f);

    /// <summary>Builds the look of <paramref name="kind"/> under <paramref name="parent"/>.</summary>
    public static void Build(PickupKind kind, Transform parent)
    {
        // Each call adds new parts and removes none, so a second call on the same parent would
        // stack two looks.
        switch (kind)
        {
            case PickupKind.Gold:
                ModelKit.Part("Coin", parent, Coin, GoldMaterial, Vector3.Zero);
                break;
            case PickupKind.Wood:
                ModelKit.Part("Log", parent, Log, Matt, Vector3.Zero, ModelKit.Pitch(-15f));
                break;
            case PickupKind.Rock:
                ModelKit.Part("Rock", parent, Rock, Matt, Vector3.Zero);
                break;
            case PickupKind.DarkOrb:
                ModelKit.Part("Orb", parent, Orb, OrbMaterial, Vector3.Zero);
                // Set off centre so that it breaks through the opaque orb: about 0.11 out plus its
                // own 0.09 reaches 0.20, past the orb's 0.17.
                ModelKit.Part("Orb Core", parent, OrbCore, OrbCoreMaterial, new Vector3(0f, 0.05f, 0.1f));
                break;
            case PickupKind.Rune:
                ModelKit.Part("Tablet", parent, Tablet, Matt, Vector3.Zero);
                ModelKit.Part("Rune", parent, Glyph, RuneMaterial, Vector3.Zero);
                break;
            case PickupKind.Metal:
                ModelKit.Part("Ingot", parent, Ingot, Shiny, Vector3.Zero, ModelKit.Roll(12f));
                break;
            default:
                // A new PickupKind needs a case above, or it ends here.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such pickup.");
        }
    }
}
