using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art.Icons;
using Game.Art.Enemies;
using C = Game.Art.Places.PlacePalette;

namespace Game.Art.Places;

/// <summary>
/// The trader post's looks in its own frame (z out of the tent's opening): a square canvas tent with a
/// striped pyramid roof, a dark opening, a pole with a pennant and two crates of rocks by the door; the
/// rock-to-rune sign (a pill with the rock, an accent chevron and the rune) over the opening; and the bobbing
/// arrow over the roof in the accent colour.
/// </summary>
public static class TraderArt
{
    /// <summary>Metres over the ground of the roof's tip, and of the arrow's resting place.</summary>
    public const float RoofTop = 3.0f;

    public const float ArrowHeight = 3.9f;

    private static readonly Mesh TentMesh = new ShapeMerger()
        .Add(LowPoly.Box(2.5f, 1.3f, 2.5f), C.Canvas, new Vector3(0f, 0.65f, 0f))
        .Add(MeshFactory.Cone(1.95f, 1.55f, 4), C.CanvasDark, new Vector3(0f, 1.3f + 0.775f, 0f), ModelKit.Yaw(45f))
        .Add(MeshFactory.Cone(1.2f, 0.98f, 4), C.Stripe, new Vector3(0f, 1.3f + 1.08f, 0f), ModelKit.Yaw(45f))
        .Add(LowPoly.Box(1.0f, 1.15f, 0.06f), C.Opening, new Vector3(0f, 0.575f, 1.26f))
        .Add(LowPoly.Box(0.16f, 1.2f, 0.1f), C.CanvasDark, new Vector3(-0.56f, 0.6f, 1.28f), ModelKit.Roll(-6f))
        .Add(LowPoly.Box(0.16f, 1.2f, 0.1f), C.CanvasDark, new Vector3(0.56f, 0.6f, 1.28f), ModelKit.Roll(6f))
        .Add(LowPoly.Drum(0.05f, 0.7f, 5), C.PlankDark, new Vector3(0f, RoofTop - 0.1f, 0f))
        .Add(LowPoly.Box(0.42f, 0.24f, 0.03f), Palette.Accent, new Vector3(0.22f, RoofTop + 0.08f, 0f))
        .Add(LowPoly.Box(0.5f, 0.4f, 0.5f), C.PlankLight, new Vector3(1.6f, 0.2f, 1.2f), ModelKit.Yaw(12f))
        .Add(MeshFactory.Faceted(MeshFactory.Sphere(0.2f, 5, 3)), Pickups.PickupPalette.Rock, new Vector3(1.6f, 0.45f, 1.2f))
        .Add(LowPoly.Box(0.45f, 0.35f, 0.45f), C.Plank, new Vector3(-1.55f, 0.175f, 1.3f), ModelKit.Yaw(-20f))
        .Build("Trader Tent");

    private static readonly Mesh ArrowMesh = new ShapeMerger()
        .Add(LowPoly.Spike(0.34f, 0.5f), Color.White, new Vector3(0f, 0.25f, 0f), ModelKit.Roll(180f))
        .Add(LowPoly.Box(0.2f, 0.5f, 0.2f), Color.White, new Vector3(0f, 0.75f, 0f))
        .Build("Arrow");

    public static readonly Material TentMaterial = ModelKit.Lit(Color.White, "Trader Tent");
    private static readonly Material ArrowMaterial = ModelKit.Glowing(Palette.Accent, "Arrow", 0.9f);

    /// <summary>The tent's look under <paramref name="post"/>, on the post's layer; give it its collider.</summary>
    public static GameObject Tent(Transform post) => ModelKit.Part("Tent", post, TentMesh, TentMaterial, Vector3.Zero).gameObject;

    /// <summary>The arrow's look under <paramref name="arrow"/> (its tip at the arrow's origin).</summary>
    public static void Arrow(Transform arrow) => ModelKit.Part("Arrow Look", arrow, ArrowMesh, ArrowMaterial, Vector3.Zero);

    /// <summary>The rock-to-rune sign: a world canvas <paramref name="offset"/> over <paramref name="post"/>,
    /// kept inside the window and clear of the HUD.</summary>
    public static Canvas Sign(Transform post, Vector3 offset) =>
        PlaceSign.Build("Rock To Rune Sign", post, offset, GameIcons.Rock, GameIcons.Rune);
}
