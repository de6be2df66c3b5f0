using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Enemies;

namespace Game.Art.Places;

/// <summary>
/// The liche shrine's looks in its own frame: a purple obelisk tapering up from a two-step stone plinth to a
/// glowing cap, a column of violet runes cut into each of its four faces, and a ring of rune stones glowing on
/// the ground round it. The runes glow through the dusk; <see cref="ShrineRuneGlow"/> makes them pulse.
/// </summary>
public static class ShrineArt
{
    /// <summary>Metres over the ground of the shaft's foot and top, and of the arrow's resting place.</summary>
    public const float ShaftFoot = 0.44f;
    public const float ShaftTop = 3.2f;
    public const float ArrowHeight = 4.3f;

    /// <summary>Half the shaft's width at its foot and at its top, in metres.</summary>
    public const float FootHalfWidth = 0.42f;
    public const float TopHalfWidth = 0.27f;

    /// <summary>Metres from the middle to the ring of rune stones on the ground.</summary>
    public const float RingRadius = 1.2f;

    public static readonly Color Obsidian = Color.FromHex("#8A66C8");

    /// <summary>The runes' own colour, deep violet, and the light they give, which the pulse scales.</summary>
    public static readonly Color Rune = Color.FromHex("#7A45D8");
    public static readonly Color RuneGlow = Color.FromHex("#C9A2FF");

    private const int RunesPerFace = 3;
    private const int RingStones = 8;

    private static readonly Mesh ObeliskMesh = new ShapeMerger()
        .Add(LowPoly.Box(1.9f, 0.22f, 1.9f), Palette.Stone, new Vector3(0f, 0.11f, 0f))
        .Add(LowPoly.Box(1.45f, 0.22f, 1.45f), Palette.StoneTop, new Vector3(0f, 0.33f, 0f))
        .Add(Shaft(), Obsidian, Vector3.Zero)
        .Build("Shrine Obelisk");

    private static readonly Mesh CapMesh = MeshFactory.Cone(TopHalfWidth * 1.414f, 0.5f, 4);

    private static readonly Mesh RunesMesh = Runes();

    /// <summary>The stone of the obelisk; give its object the collider and the fading.</summary>
    public static readonly Material StoneMaterial = ModelKit.Lit(Color.White, "Shrine Stone");

    /// <summary>The obelisk's body under <paramref name="shrine"/>, on the shrine's layer.</summary>
    public static GameObject Obelisk(Transform shrine) =>
        ModelKit.Part("Obelisk", shrine, ObeliskMesh, StoneMaterial, Vector3.Zero).gameObject;

    /// <summary>The runes and the cap under <paramref name="shrine"/>, glowing with <paramref name="glow"/>
    /// (a material of the shrine's own, so that its pulse is this shrine's).</summary>
    public static void Runes(Transform shrine, Material glow)
    {
        ModelKit.Part("Runes", shrine, RunesMesh, glow, Vector3.Zero);
        ModelKit.Part("Cap", shrine, CapMesh, glow, new Vector3(0f, ShaftTop + 0.25f, 0f), ModelKit.Yaw(45f));
    }

    /// <summary>A new glowing material for one shrine's runes.</summary>
    public static Material RuneMaterial() => ModelKit.Glowing(Rune, "Shrine Runes", 0.5f);

    // A four-sided shaft narrowing upwards, flat-faced.
    private static Mesh Shaft()
    {
        var b = new MeshBuilder();
        for (var side = 0; side < 4; side++)
        {
            var (outward, along) = Face(side);
            var foot = new Vector3(0f, ShaftFoot, 0f);
            var top = new Vector3(0f, ShaftTop, 0f);
            var p0 = foot + outward * FootHalfWidth - along * FootHalfWidth;
            var p1 = foot + outward * FootHalfWidth + along * FootHalfWidth;
            var p2 = top + outward * TopHalfWidth + along * TopHalfWidth;
            var p3 = top + outward * TopHalfWidth - along * TopHalfWidth;
            var normal = Vector3.Normalize(outward * (ShaftTop - ShaftFoot) + Vector3.UnitY * (FootHalfWidth - TopHalfWidth));
            b.AddQuad(p0, p1, p2, p3, normal);
        }
        return b.Build("Shrine Shaft");
    }

    // Three glyphs up the middle of each face, each two or three strokes standing just proud of the stone.
    private static Mesh Runes()
    {
        var runes = new ShapeMerger();
        var stroke = LowPoly.Box(0.045f, 0.26f, 0.02f);
        var tilt = MathF.Atan2(FootHalfWidth - TopHalfWidth, ShaftTop - ShaftFoot) * 180f / MathF.PI;
        for (var side = 0; side < 4; side++)
        {
            var turn = ModelKit.Yaw(90f * side);
            for (var r = 0; r < RunesPerFace; r++)
            {
                var y = 1.05f + r * 0.62f;
                var depth = HalfWidthAt(y) + 0.012f;
                var lean = turn * ModelKit.Pitch(tilt);
                var glyph = (side + r) % 3;
                runes.Add(stroke, Color.White, Vector3.Transform(new Vector3(0f, y, depth), turn), lean);
                runes.Add(stroke, Color.White, Vector3.Transform(new Vector3(glyph == 0 ? 0.07f : -0.07f, y + 0.05f, depth), turn), lean * ModelKit.Roll(glyph == 2 ? 35f : -40f), new Vector3(1f, 0.6f, 1f));
                if (glyph != 1) runes.Add(stroke, Color.White, Vector3.Transform(new Vector3(0.06f, y - 0.07f, depth), turn), lean * ModelKit.Roll(50f), new Vector3(1f, 0.5f, 1f));
            }
        }
        for (var i = 0; i < RingStones; i++)
        {
            var (x, z) = MathF.SinCos(i * MathF.Tau / RingStones);
            runes.Add(LowPoly.Box(0.34f, 0.06f, 0.16f), Color.White, new Vector3(x * RingRadius, 0.03f, z * RingRadius), ModelKit.Yaw(i * 360f / RingStones + 90f));
        }
        return runes.Build("Shrine Runes");
    }

    private static float HalfWidthAt(float y) =>
        FootHalfWidth + (TopHalfWidth - FootHalfWidth) * (y - ShaftFoot) / (ShaftTop - ShaftFoot);

    // The face's outward direction and the direction along it, turning a quarter each side.
    private static (Vector3 outward, Vector3 along) Face(int side) => side switch
    {
        0 => (Vector3.UnitZ, Vector3.UnitX),
        1 => (Vector3.UnitX, -Vector3.UnitZ),
        2 => (-Vector3.UnitZ, -Vector3.UnitX),
        _ => (-Vector3.UnitX, Vector3.UnitZ),
    };
}
