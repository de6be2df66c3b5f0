using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art.Enemies;
using Game.Art.Icons;
using C = Game.Art.Places.PlacePalette;

namespace Game.Art.Places;

/// <summary>
/// The weapon store's looks in its own frame (z out of the counter's front): a wooden stall whose back half
/// stands under a sloping awning striped in orange and cream with a scalloped valance, the weapon rack on
/// its back board, and before it, out in the open where the follow camera looks down on it, the counter with
/// a pistol, a shotgun and a rifle laid on a sloped display and a chest of coins; the coin-for-gun sign over
/// the counter; and the bobbing arrow (the trader's) over the awning.
/// </summary>
public static class StoreArt
{
    /// <summary>Metres over the ground of the awning's high back edge, and of the arrow's resting place.</summary>
    public const float AwningTop = 2.75f;

    public const float ArrowHeight = 3.8f;

    /// <summary>Metres of the stall's footprint across (x) and deep (z).</summary>
    public const float Width = 2.8f;

    public const float Depth = 2.2f;

    // Metres along z of the awning's front edge (over the front posts) and of the counter's middle.
    private const float AwningFront = 0.2f;
    private const float CounterZ = 0.72f;

    // The awning's slope, degrees down toward the front, and its stripes across.
    private const float AwningPitch = 18f;
    private const int AwningStripes = 7;

    private static readonly Mesh StallMesh = BuildStall();

    private static readonly Mesh AwningMesh = BuildAwning();

    public static readonly Material StallMaterial = ModelKit.Lit(Color.White, "Weapon Stall", 0.1f);

    // The awning glows a little, as everything the player wants does on the dusky moor.
    private static readonly Material AwningMaterial = ModelKit.Glowing(Color.White, "Stall Awning", 0.25f);

    /// <summary>The stall's body (posts, rack, counter and its goods) and its awning under <paramref name="store"/>; give it its collider.</summary>
    public static GameObject Stall(Transform store)
    {
        var stall = ModelKit.Part("Stall", store, StallMesh, StallMaterial, Vector3.Zero).gameObject;
        ModelKit.Part("Awning", stall.transform, AwningMesh, AwningMaterial, Vector3.Zero);
        return stall;
    }

    /// <summary>The coin-for-gun sign: a world canvas <paramref name="offset"/> over <paramref name="store"/>,
    /// kept inside the window and clear of the HUD.</summary>
    public static Canvas Sign(Transform store, Vector3 offset) =>
        PlaceSign.Build("Coin For Gun Sign", store, offset, GameIcons.Coin, GameIcons.Pistol);

    private static Mesh BuildStall()
    {
        var merger = new ShapeMerger();
        var x = Width * 0.5f - 0.1f;
        var back = -Depth * 0.5f + 0.1f;
        var frontHeight = FrontEdgeHeight();
        for (var side = -1; side <= 1; side += 2)
        {
            merger.Add(LowPoly.Box(0.16f, AwningTop, 0.16f), C.PlankDark, new Vector3(side * x, AwningTop * 0.5f, back));
            merger.Add(LowPoly.Box(0.16f, frontHeight, 0.16f), C.PlankDark, new Vector3(side * x, frontHeight * 0.5f, AwningFront));
        }
        Rack(merger, back + 0.02f);
        merger.Add(LowPoly.Box(Width - 0.2f, 0.95f, 0.6f), C.Plank, new Vector3(0f, 0.475f, CounterZ));
        merger.Add(LowPoly.Box(Width, 0.08f, 0.74f), C.PlankLight, new Vector3(0f, 0.99f, CounterZ));
        merger.Add(LowPoly.Box(Width - 0.3f, 0.06f, 0.04f), C.PlankDark, new Vector3(0f, 0.55f, CounterZ + 0.31f));
        Display(merger, new Vector3(-0.35f, 1.03f, CounterZ));
        CoinChest(merger, new Vector3(0.92f, 1.03f, CounterZ - 0.05f));
        return merger.Build("Weapon Stall");
    }

    // A board leaning back on the counter with the three guns laid across it, barrels to the right.
    private static void Display(ShapeMerger merger, Vector3 at)
    {
        var lean = ModelKit.Pitch(-28f);
        merger.Add(LowPoly.Box(1.5f, 0.05f, 0.56f), C.PlankDark, at + new Vector3(0f, 0.12f, 0f), lean);
        merger.Add(LowPoly.Box(1.5f, 0.22f, 0.06f), C.PlankDark, at + new Vector3(0f, 0.11f, -0.24f));
        Gun(merger, at + new Vector3(-0.4f, 0.26f, -0.14f), 0.36f, 0.09f, false);
        Gun(merger, at + new Vector3(0.05f, 0.2f, 0.02f), 0.95f, 0.08f, true);
        Gun(merger, at + new Vector3(0.1f, 0.12f, 0.17f), 1.1f, 0.07f, true);
    }

    // A small open chest of coins on the counter: what the goods cost, in the warm gold of the pickups.
    private static void CoinChest(ShapeMerger merger, Vector3 at)
    {
        merger.Add(LowPoly.Box(0.5f, 0.24f, 0.34f), C.PlankDark, at + new Vector3(0f, 0.12f, 0f));
        merger.Add(LowPoly.Box(0.44f, 0.05f, 0.28f), Pickups.PickupPalette.Gold, at + new Vector3(0f, 0.25f, 0f));
        merger.Add(LowPoly.Box(0.5f, 0.3f, 0.04f), C.PlankDark, at + new Vector3(0f, 0.38f, -0.19f), ModelKit.Pitch(-20f));
        for (var i = 0; i < 3; i++)
        {
            merger.Add(LowPoly.Drum(0.07f, 0.02f, 7), Pickups.PickupPalette.Gold, at + new Vector3(-0.36f + i * 0.05f, 0.01f + i * 0.02f, 0.1f));
        }
    }

    // The rack at the back: a dark board, two rails, and a gun resting on each.
    private static void Rack(ShapeMerger merger, float z)
    {
        merger.Add(LowPoly.Box(Width - 0.25f, 1.45f, 0.08f), C.PlankDark, new Vector3(0f, 1.75f, z));
        for (var rail = 0; rail < 2; rail++)
        {
            merger.Add(LowPoly.Box(Width - 0.45f, 0.07f, 0.1f), C.PlankLight, new Vector3(0f, 1.45f + rail * 0.62f, z + 0.08f));
        }
        Gun(merger, new Vector3(-0.2f, 1.56f, z + 0.12f), 0.9f, 0.08f, true);
        Gun(merger, new Vector3(0.1f, 2.18f, z + 0.12f), 1.05f, 0.07f, true);
    }

    // A gun lying across (along x): its body, a grip down, and a wooden stock on the long ones.
    private static void Gun(ShapeMerger merger, Vector3 at, float length, float thickness, bool stock)
    {
        var across = ModelKit.Yaw(90f);
        merger.Add(LowPoly.Box(thickness, thickness * 1.2f, length), Palette.Gun, at, across);
        merger.Add(LowPoly.Box(0.07f, 0.16f, 0.05f), Palette.GunDark, at + new Vector3(-length * 0.22f, -0.06f, 0.04f));
        if (stock) merger.Add(LowPoly.Box(0.09f, 0.14f, 0.28f), Palette.Wood, at + new Vector3(-length * 0.5f - 0.12f, -0.02f, 0f), across);
    }

    // The awning: stripes from side to side sloping down to the front posts, and a valance of tabs along its front edge.
    private static Mesh BuildAwning()
    {
        var merger = new ShapeMerger();
        var slope = ModelKit.Pitch(AwningPitch);
        var run = AwningFront + Depth * 0.5f + 0.3f;
        var length = run / MathF.Cos(AwningPitch * MathF.PI / 180f);
        var across = Width + 0.4f;
        var stripe = across / AwningStripes;
        var middle = new Vector3(0f, AwningTop - run * 0.5f * MathF.Tan(AwningPitch * MathF.PI / 180f) + 0.05f, AwningFront + 0.15f - run * 0.5f);
        var front = middle + Vector3.Transform(new Vector3(0f, 0f, length * 0.5f), slope);
        for (var i = 0; i < AwningStripes; i++)
        {
            var colour = i % 2 == 0 ? C.Awning : C.AwningCream;
            var x = -across * 0.5f + stripe * (i + 0.5f);
            merger.Add(LowPoly.Box(stripe, 0.06f, length), colour, middle + new Vector3(x, 0f, 0f), slope);
            merger.Add(MeshFactory.Cone(stripe * 0.5f, 0.28f, 6), colour, front + new Vector3(x, -0.15f, 0.01f), ModelKit.Roll(180f));
        }
        return merger.Build("Stall Awning");
    }

    private static float FrontEdgeHeight() =>
        AwningTop - (AwningFront + Depth * 0.5f + 0.15f) * MathF.Tan(AwningPitch * MathF.PI / 180f);
}
