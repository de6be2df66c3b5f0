using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Enemies;
using C = Game.Art.Places.PlacePalette;

namespace Game.Art.Places;

/// <summary>
/// The stage exit's looks in its own frame (x across the opening, y up, z through it): a round stone arch of
/// wedge stones on two rough posts, and in its opening a warm glowing veil with a glowing threshold stone,
/// the brightest thing on the stage once its room is open, so the player sees where the way goes on.
/// </summary>
public static class ExitArt
{
    /// <summary>Metres of a post's side, and of the arch's depth through the opening.</summary>
    public const float PostWidth = 0.8f;

    public const float Depth = 1.1f;

    /// <summary>The veil's colour: the accent's warm gold.</summary>
    public static readonly Color VeilColour = Color.FromHex("#FFC24A");

    /// <summary>Metres over the ground of the arch's crown for an opening <paramref name="width"/> wide and <paramref name="height"/> tall to the spring.</summary>
    public static float Crown(float width, float height) => height + width * 0.5f + PostWidth;

    public static Mesh ArchMesh(float width, float height)
    {
        var merger = new ShapeMerger();
        var postX = width * 0.5f + PostWidth * 0.5f;
        for (var side = -1; side <= 1; side += 2)
        {
            merger.Add(LowPoly.Box(PostWidth + 0.25f, 0.3f, Depth + 0.25f), Palette.StoneTop, new Vector3(side * postX, 0.15f, 0f));
            merger.Add(LowPoly.Box(PostWidth, height, Depth), C.FrameStone, new Vector3(side * postX, height * 0.5f, 0f));
            merger.Add(LowPoly.Box(PostWidth + 0.12f, 0.22f, Depth + 0.12f), C.FrameEdge, new Vector3(side * postX, height - 0.11f, 0f));
        }
        // Wedge stones round the half circle, the middle one a taller keystone.
        const int stones = 9;
        var radius = width * 0.5f + PostWidth * 0.5f;
        var chord = MathF.PI * radius / stones;
        for (var i = 0; i < stones; i++)
        {
            var angle = MathF.PI * (i + 0.5f) / stones;
            var at = new Vector3(MathF.Cos(angle) * radius, height + MathF.Sin(angle) * radius, 0f);
            var key = i == stones / 2;
            var tint = key ? C.FrameEdge : (i % 2 == 0 ? C.FrameStone : Palette.StoneTop);
            var turn = ModelKit.Roll(angle * 180f / MathF.PI - 90f);
            merger.Add(LowPoly.Box(chord - 0.06f, PostWidth * (key ? 1.35f : 1f), Depth + (key ? 0.2f : 0f)), tint, at, turn);
        }
        return merger.Build("Exit Arch");
    }

    /// <summary>The veil filling the opening: a panel up to the spring and steps of narrower panels up into the round.</summary>
    public static Mesh VeilMesh(float width, float height)
    {
        var merger = new ShapeMerger();
        merger.Add(LowPoly.Box(width, height, 0.06f), Color.White, new Vector3(0f, height * 0.5f, 0f));
        const int steps = 5;
        var radius = width * 0.5f;
        for (var i = 0; i < steps; i++)
        {
            var y0 = radius * i / steps;
            var y1 = radius * (i + 1) / steps;
            var half = MathF.Sqrt(MathF.Max(0f, radius * radius - y1 * y1)) * 0.5f + MathF.Sqrt(MathF.Max(0f, radius * radius - y0 * y0)) * 0.5f;
            merger.Add(LowPoly.Box(half * 2f, y1 - y0, 0.06f), Color.White, new Vector3(0f, height + (y0 + y1) * 0.5f, 0f));
        }
        return merger.Build("Exit Veil");
    }

    /// <summary>The flat pale stone at the foot of the veil, lit warm by it.</summary>
    public static Mesh ThresholdMesh(float width) => new ShapeMerger()
        .Add(LowPoly.Box(width + 0.2f, 0.08f, Depth + 0.9f), Color.White, new Vector3(0f, 0.04f, 0f))
        .Build("Exit Threshold");

    /// <summary>A see-through material of its own for the veil, glowing in <see cref="VeilColour"/>.</summary>
    public static Material VeilMaterial() =>
        new(VeilColour.WithAlpha(0.7f), "Exit Veil") { transparent = true, emission = VeilColour * 0.6f };

    public static Material ThresholdMaterial() => ModelKit.Lit(Color.FromHex("#8A7A58"), "Exit Threshold");
}
