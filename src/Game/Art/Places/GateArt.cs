using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Enemies;
using C = Game.Art.Places.PlacePalette;

namespace Game.Art.Places;

/// <summary>
/// A door's looks in the door's own frame (x across the opening, y up, z along the way): the stone frame that
/// stays — two square posts with caps and a lintel over the opening — and the wooden gate that fills the
/// opening — two leaves of uneven planks held by iron bands and a brace, with a ring on each leaf. Both are
/// sized to the opening. The gate's material is its own, so that it can glow when the bag can pay.
/// </summary>
public static class GateArt
{
    /// <summary>Metres of a frame post's side, and of the lintel's depth along the way.</summary>
    public const float PostWidth = 0.7f;

    public const float FrameDepth = 1.5f;

    public const float LintelHeight = 0.55f;

    /// <summary>Metres over the ground of the frame's top.</summary>
    public static float FrameTop(float height) => height + LintelHeight + 0.1f;

    public static Mesh FrameMesh(float width, float height)
    {
        var postX = width * 0.5f + PostWidth * 0.5f;
        var merger = new ShapeMerger();
        for (var side = -1; side <= 1; side += 2)
        {
            merger.Add(LowPoly.Box(PostWidth, height, FrameDepth), C.FrameStone, new Vector3(side * postX, height * 0.5f, 0f));
            merger.Add(LowPoly.Box(PostWidth + 0.16f, 0.22f, FrameDepth + 0.16f), Palette.StoneTop, new Vector3(side * postX, 0.11f, 0f));
            // A pale jamb along the opening's edge, so the frame reads against the wall in the moon's shade.
            merger.Add(LowPoly.Box(0.12f, height, FrameDepth + 0.04f), C.FrameEdge, new Vector3(side * (width * 0.5f + 0.06f), height * 0.5f, 0f));
        }
        var span = width + PostWidth * 2f + 0.3f;
        merger.Add(LowPoly.Box(span, LintelHeight, FrameDepth + 0.1f), C.FrameStone, new Vector3(0f, height + LintelHeight * 0.5f, 0f));
        merger.Add(LowPoly.Box(width + 0.24f, 0.1f, FrameDepth + 0.14f), C.FrameEdge, new Vector3(0f, height + 0.05f, 0f));
        merger.Add(LowPoly.Box(span + 0.12f, 0.1f, FrameDepth + 0.22f), Palette.StoneTop, new Vector3(0f, FrameTop(height) - 0.05f, 0f));
        // A keystone over the middle, standing a little proud of the lintel, so the frame reads as built.
        merger.Add(LowPoly.Box(0.5f, 0.7f, FrameDepth + 0.3f), Palette.StoneTop, new Vector3(0f, height + LintelHeight * 0.5f + 0.05f, 0f));
        return merger.Build("Door Frame");
    }

    public static Mesh GateMesh(float width, float height)
    {
        var merger = new ShapeMerger();
        var leaf = width * 0.5f;
        for (var side = -1; side <= 1; side += 2) Leaf(merger, side, leaf, height);
        return merger.Build("Gate");
    }

    /// <summary>A gate material of its own (white: the mesh carries the colours); its emission is the glow.</summary>
    public static Material GateMaterial() => ModelKit.Lit(Color.White, "Gate", 0.08f);

    private static void Leaf(ShapeMerger merger, int side, float leaf, float height)
    {
        const float thickness = 0.16f;
        var planks = Math.Max(3, (int)MathF.Round(leaf / 0.3f));
        var plank = leaf / planks;
        for (var i = 0; i < planks; i++)
        {
            // Uneven tops, lighter and darker boards: a gate made by hand.
            var tall = height - 0.05f - ((i * 7 + side * 3 + 11) % 5) * 0.035f;
            var tint = (i + side) % 3 == 0 ? C.PlankDark : (i % 3 == 1 ? C.PlankLight : C.Plank);
            var x = side * (plank * (i + 0.5f));
            merger.Add(LowPoly.Box(plank - 0.025f, tall, thickness), tint, new Vector3(x, tall * 0.5f, 0f));
        }
        var middle = side * leaf * 0.5f;
        for (var band = 0; band < 2; band++)
        {
            var y = band == 0 ? height * 0.24f : height * 0.74f;
            merger.Add(LowPoly.Box(leaf - 0.06f, 0.13f, thickness + 0.08f), C.Iron, new Vector3(middle, y, 0f));
            for (var stud = 0; stud < 3; stud++)
            {
                var sx = side * (0.15f + stud * (leaf - 0.3f) * 0.5f);
                merger.Add(LowPoly.Box(0.07f, 0.07f, thickness + 0.14f), C.IronLight, new Vector3(sx, y, 0f));
            }
        }
        var brace = MathF.Sqrt(leaf * leaf + height * height * 0.25f);
        var angle = MathF.Atan2(height * 0.5f, leaf) * 180f / MathF.PI;
        merger.Add(LowPoly.Box(brace - 0.2f, 0.12f, thickness + 0.04f), C.PlankDark, new Vector3(middle, height * 0.49f, 0f), ModelKit.Roll(side * angle));
        for (var face = -1; face <= 1; face += 2)
        {
            merger.Add(MeshFactory.Cylinder(0.11f, 0.03f, 8), C.IronLight, new Vector3(side * 0.22f, height * 0.46f, face * (thickness * 0.5f + 0.03f)), ModelKit.Pitch(90f));
        }
    }
}
