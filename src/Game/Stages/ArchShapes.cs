using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Art.Enemies;

namespace Game.Stages;

/// <summary>
/// The chapel's broken arch, in its own frame (x across, y up): two piers 3 m apart, the left one whole with
/// wedge stones springing from it round past the crown, the right one broken off half-way, and fallen
/// stones at its foot. Only the piers are solid: the way under the arch stays open.
/// </summary>
public static class ArchShapes
{
    /// <summary>Metres between the piers' middles, and the whole pier's height.</summary>
    public const float Span = 3.4f;

    public const float PierHeight = 3.2f;

    private static readonly Color Pier = Color.FromHex("#66636A");
    private static readonly Color PierLight = Color.FromHex("#7D7981");
    private static readonly Color Fallen = Color.FromHex("#56535A");

    public static readonly (Vector3 center, Vector3 size)[] BrokenSolids =
    [
        (new Vector3(-Span * 0.5f, PierHeight * 0.5f, 0f), new Vector3(0.8f, PierHeight, 0.8f)),
        (new Vector3(Span * 0.5f, 1.0f, 0f), new Vector3(0.8f, 2.0f, 0.8f)),
    ];

    public static Mesh Broken()
    {
        var merger = new ShapeMerger();
        Pillar(merger, -Span * 0.5f, PierHeight);
        Pillar(merger, Span * 0.5f, 1.9f);
        // Wedge stones from the left pier round to just past the crown; the rest fell.
        var radius = Span * 0.5f;
        for (var i = 0; i < 6; i++)
        {
            var angle = MathF.PI - MathF.PI * (i + 0.5f) / 9f;
            var at = new Vector3(MathF.Cos(angle) * radius, PierHeight + MathF.Sin(angle) * radius, 0f);
            merger.Add(LowPoly.Box(0.55f, 0.6f, 0.7f), i % 2 == 0 ? Pier : PierLight, at, ModelKit.Roll(angle * 180f / MathF.PI - 90f));
        }
        merger.Add(LowPoly.Box(0.6f, 0.35f, 0.5f), Fallen, new Vector3(Span * 0.5f + 0.7f, 0.17f, 0.5f), ModelKit.Yaw(25f));
        merger.Add(LowPoly.Box(0.45f, 0.3f, 0.55f), Fallen, new Vector3(Span * 0.5f - 0.2f, 0.15f, 0.85f), ModelKit.Yaw(-40f));
        return MeshFactory.Faceted(merger.Build("Broken Arch"));
    }

    private static void Pillar(ShapeMerger merger, float x, float height)
    {
        merger.Add(LowPoly.Box(1.0f, 0.35f, 1.0f), PierLight, new Vector3(x, 0.17f, 0f));
        merger.Add(LowPoly.Box(0.72f, height - 0.35f, 0.72f), Pier, new Vector3(x, 0.35f + (height - 0.35f) * 0.5f, 0f));
        merger.Add(LowPoly.Box(0.9f, 0.2f, 0.9f), PierLight, new Vector3(x, height - 0.1f, 0f), ModelKit.Roll(height < PierHeight ? 7f : 0f));
    }
}
