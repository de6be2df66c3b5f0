using Engine.Core;
using Game.Art;
using static Engine.Core.ContentChecks;

namespace Game.Stages;

/// <summary>
/// The looks a stage layout may name: the moor of the arena, the moor's edge of the first stage (heath,
/// dry-stone walls), the ruined chapel of the second (flagstones, pale dressed stone, a colder violet moon), the
/// barrow fields of the third (green-grey turf, mossy dry-stone, a sickly green tint), the bog of the fourth
/// (sodden peat, banks of dark wet stone, black water close under them, a thick cold mist from 18 m) and the crypt
/// under the hill of the fifth (worn brown slabs, warm dressed stone, torchlight instead of the moon, a smoky brown dark).
/// </summary>
public static class StageStyles
{
    public const string Moor = "Moor";
    public const string MoorEdge = "MoorEdge";
    public const string Chapel = "Chapel";
    public const string Barrows = "Barrows";
    public const string Bog = "Bog";
    public const string Crypt = "Crypt";

    private static readonly StageStyle[] All =
    [
        new()
        {
            name = Moor, ground = FloorSurfaces.Peat, stone = Palette.Stone, stoneTop = Palette.StoneTop, masonry = WallMasonry.Smooth,
            moonlight = Palette.Moonlight, ambient = Palette.Ambient, fog = Palette.Fog,
        },
        new()
        {
            name = MoorEdge, ground = FloorSurfaces.Heath, stone = Color.FromHex("#4D5150"), stoneTop = Color.FromHex("#646A66"),
            masonry = WallMasonry.DryStone, moonlight = Palette.Moonlight, ambient = Color.FromHex("#3A4652"), fog = Color.FromHex("#1C2429"),
        },
        new()
        {
            name = Chapel, ground = FloorSurfaces.Flagstones, stone = Color.FromHex("#5C5A5F"), stoneTop = Color.FromHex("#75727A"),
            masonry = WallMasonry.Dressed, moonlight = Color.FromHex("#CEC8E2"), moonIntensity = 1f, ambient = Color.FromHex("#463C62"),
            ambientIntensity = 0.38f, fog = Color.FromHex("#201B2C"), fogStart = 22f, fogEnd = 55f,
        },
        new()
        {
            name = Barrows, ground = FloorSurfaces.Sward, stone = Color.FromHex("#4B5247"), stoneTop = Color.FromHex("#5F6B57"),
            masonry = WallMasonry.DryStone, moonlight = Color.FromHex("#D3DCC2"), ambient = Color.FromHex("#3C4A3E"),
            ambientIntensity = 0.36f, fog = Color.FromHex("#1B241E"), fogStart = 24f, fogEnd = 58f,
        },
        new()
        {
            name = Bog, ground = FloorSurfaces.Mire, stone = Color.FromHex("#43463F"), stoneTop = Color.FromHex("#565A50"),
            masonry = WallMasonry.DryStone, moonlight = Color.FromHex("#C4CCC8"), moonIntensity = 0.95f, ambient = Color.FromHex("#34403F"),
            ambientIntensity = 0.4f, fog = Color.FromHex("#27302F"), fogStart = 18f, fogEnd = 42f,
            pit = Color.FromHex("#07090A"), pitDepth = 0.45f, pitGloss = 0.6f,
        },
        new()
        {
            name = Crypt, ground = FloorSurfaces.CryptFloor, stone = Color.FromHex("#5E5248"), stoneTop = Color.FromHex("#7A6B5C"),
            masonry = WallMasonry.Dressed, moonlight = Color.FromHex("#F0C89A"), moonIntensity = 0.85f, ambient = Color.FromHex("#5C3F28"),
            ambientIntensity = 0.45f, fog = Color.FromHex("#1C130D"), fogStart = 20f, fogEnd = 50f,
        },
    ];

    /// <summary>The names, for messages.</summary>
    public static string Names => string.Join(", ", Array.ConvertAll(All, s => s.name));

    /// <summary>The look named exactly <paramref name="name"/>, or null.</summary>
    public static StageStyle? Find(string? name) => Array.Find(All, s => string.Equals(s.name, name, StringComparison.Ordinal));

    /// <summary>The look named <paramref name="name"/>; an unknown name throws, naming <paramref name="where"/>.</summary>
    public static StageStyle Get(string? name, string where) =>
        Find(name) ?? throw Fault(where, $"is {Quote(name)}; known looks: {Names}");
}
