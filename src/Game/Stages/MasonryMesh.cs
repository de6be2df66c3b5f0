using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Art.Enemies;

namespace Game.Stages;

/// <summary>
/// Wall meshes laid stone by stone, in the wall's own frame (x along it, y up, z through it, centred): a dark
/// core, then courses of stones a little proud of it on both faces, so the joints read as shadow. Dry-stone
/// walls have rough stones of uneven length and upright cope stones on top; dressed walls have even courses,
/// a damp base and a ruined top course with stones missing. The same wall always gets the same stones.
/// </summary>
public static class MasonryMesh
{
    // Metres: how far a stone stands proud of the core on each face, and the joint left between two stones.
    private const float Proud = 0.03f;
    private const float Joint = 0.04f;

    private static readonly Color Core = Color.FromHex("#202326");

    public static Mesh Build(Vector3 size, StageStyle style, int seed) => style.masonry switch
    {
        WallMasonry.DryStone => DryStone(size, style, seed),
        _ => Dressed(size, style, seed),
    };

    private static Mesh DryStone(Vector3 size, StageStyle style, int seed)
    {
        var random = new StoneRandom(seed);
        var merger = new ShapeMerger();
        const float cope = 0.32f;
        var body = MathF.Max(0.2f, size.Y - cope);
        merger.Add(LowPoly.Box(size.X, size.Y - 0.05f, size.Z - Proud * 2f), Core, new Vector3(0f, -0.025f, 0f));
        var courses = Math.Max(1, (int)MathF.Round(body / 0.34f));
        var course = body / courses;
        for (var row = 0; row < courses; row++)
        {
            var y = -size.Y * 0.5f + course * (row + 0.5f);
            Course(merger, random, size, y, course - Joint, 0.45f, 1.1f, style.stone, 0.12f);
        }
        // Cope stones: flat slabs set on edge across the top, leaning a little either way.
        var copes = Math.Max(2, (int)(size.X / 0.24f));
        var pitch = size.X / copes;
        for (var i = 0; i < copes; i++)
        {
            var x = -size.X * 0.5f + pitch * (i + 0.5f);
            var tall = cope * (0.8f + 0.35f * random.Next());
            var tint = FloorSurfaces.Vary(style.stoneTop, random.Next(), 0.14f);
            merger.Add(LowPoly.Box(pitch * 0.78f, tall, size.Z * 0.86f), tint, new Vector3(x, size.Y * 0.5f - cope + tall * 0.5f, 0f), ModelKit.Roll(random.Signed() * 9f));
        }
        return merger.Build("Dry-Stone Wall");
    }

    private static Mesh Dressed(Vector3 size, StageStyle style, int seed)
    {
        var random = new StoneRandom(seed);
        var merger = new ShapeMerger();
        const float plinth = 0.4f;
        merger.Add(LowPoly.Box(size.X, size.Y - 0.05f, size.Z - Proud * 2f), Core, new Vector3(0f, -0.025f, 0f));
        var damp = new Color(style.stone.r * 0.62f, style.stone.g * 0.7f, style.stone.b * 0.62f);
        merger.Add(LowPoly.Box(size.X + 0.02f, plinth, size.Z + 0.12f), damp, new Vector3(0f, -size.Y * 0.5f + plinth * 0.5f, 0f));
        var body = size.Y - plinth;
        var courses = Math.Max(1, (int)MathF.Round(body / 0.46f));
        var course = body / courses;
        for (var row = 0; row < courses; row++)
        {
            var y = -size.Y * 0.5f + plinth + course * (row + 0.5f);
            // The top course is ruined: some stones gone, the rest a little lower or higher.
            var missing = row == courses - 1 && courses > 2 ? 0.3f : 0f;
            Course(merger, random, size, y, course - Joint, 0.8f, 1.3f, row == courses - 1 ? style.stoneTop : style.stone, 0.08f, missing);
        }
        return merger.Build("Dressed Wall");
    }

    // One course of stones along the wall, stones of random length, each face a little proud of the core.
    private static void Course(ShapeMerger merger, StoneRandom random, Vector3 size, float y, float height, float shortest, float longest,
        Color colour, float variation, float missing = 0f)
    {
        var x = -size.X * 0.5f;
        var end = size.X * 0.5f;
        // Each course starts with a part stone, so the joints of two courses never line up.
        var next = shortest + (longest - shortest) * random.Next() * 0.6f;
        while (x < end - 0.05f)
        {
            var length = MathF.Min(next, end - x);
            next = shortest + (longest - shortest) * random.Next();
            var tint = FloorSurfaces.Vary(colour, random.Next(), variation);
            var gone = missing > 0f && random.Next() < missing;
            if (!gone)
            {
                var tall = height * (missing > 0f ? 0.7f + 0.3f * random.Next() : 1f);
                var depth = size.Z + Proud * 2f * random.Next();
                merger.Add(LowPoly.Box(length - Joint, tall, depth), tint, new Vector3(x + length * 0.5f, y - (height - tall) * 0.5f, 0f));
            }
            x += length;
        }
    }

    // A small steady random source per wall, so a wall looks the same in every run and on every machine.
    private struct StoneRandom(int seed)
    {
        private uint state = (uint)seed * 2654435761u + 12345u;

        public float Next()
        {
            state = state * 1664525u + 1013904223u;
            return (state >> 8) / 16777216f;
        }

        public float Signed() => Next() * 2f - 1f;
    }
}
